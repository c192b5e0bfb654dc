using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>What the free daily VIP box gave: one row per result that was gained, with the amount gained.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class VipRewardPopup : MainUiBehaviour
{
    public const string CloseButton = VipRewardInfoPopup.CloseButton;
    public const string RewardList = VipRewardInfoPopup.RewardList;

    public IReadOnlyList<VipRewardItem> AllItems => [.. List.GetAllEntries<VipRewardItem>(RewardList).Where(static row => row.SceneObject.ActiveSelf)];

    /// <summary>
    /// The rows of a reward's results: each gained amount (results that gained nothing are left out); a premium item
    /// is named by the row of the player's premium item of that key.
    /// </summary>
    public static IEnumerable<(RewardResultType Type, long DataKey, long Key, long Quantity)> Rows(Reward? reward)
    {
        foreach (var result in reward?.Record.Results ?? [])
        {
            var gain = result.Quantity - result.PreviousQuantity;
            if (gain <= 0)
            {
                continue;
            }

            yield return result.Type == RewardResultType.PremiumStackable
                ? (result.Type, 0, My.User?.PremiumStackableCenter.All.FirstOrDefault(item => item.Data?.Key == result.DataKey)?.Data?.Key ?? 0, gain)
                : (result.Type, result.DataKey, 0, gain);
        }
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        AddClosingButtonClickHandler(CloseButton, () => { });
        OnActivated += () =>
        {
            List.Clear<VipRewardItem>(RewardList);
            foreach (var (type, dataKey, key, quantity) in Rows(UiParameterContainer.Reward))
            {
                List.Add<VipRewardItem>(RewardList, row =>
                {
                    row.Type = type;
                    row.DataKey = dataKey;
                    row.Key = key;
                    row.Quantity = quantity;
                })?.Open();
            }

            return true;
        };
    }
}
