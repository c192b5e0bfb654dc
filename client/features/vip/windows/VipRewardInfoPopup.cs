namespace Varnis.Client.UI;

/// <summary>What a VIP level's free daily box holds: the first reward of each of the box's sets, times the set's quantity.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class VipRewardInfoPopup : MainUiBehaviour
{
    public const string CloseButton = "sys_close_info_btn";
    public const string RewardList = "sys_vip_daily_reward";
    public const string TitleText = "sys_title_text";
    public const string TitleKey = "$str_ui_desc_vip_free_reward";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        AddClosingButtonClickHandler(CloseButton, () => { });
        OnActivated += () =>
        {
            Fill();
            return true;
        };
    }

    /// <summary>The rewards of a box's set, in table order: a set row of no quantity or without a reward row gives none.</summary>
    public static IEnumerable<(RewardManipulator Reward, long Quantity)> Contents(long setId)
    {
        var caches = DataManager.Required.DataCaches;
        if (setId <= 0 || caches is null)
        {
            yield break;
        }

        foreach (var module in caches.RewardModule.Values.Where(row => row.SetId == setId && row.Quantity > 0))
        {
            if (caches.RewardRandom.Values.FirstOrDefault(row => row.SetId == module.RewardRandomSetId) is { } random)
            {
                yield return (new RewardManipulator(random, 1), (long)random.Quantity * module.Quantity);
            }
        }
    }

    private void Fill()
    {
        foreach (var row in List.GetAllEntries<VipRewardInfoItem>(RewardList))
        {
            row.SceneObject.Destroy();
        }

        var setId = UiParameterContainer.VipRewardInfoId;
        if (setId <= 0)
        {
            return;
        }

        SetLabelLocalString(TitleText, TitleKey);
        foreach (var (reward, quantity) in Contents(setId))
        {
            List.Add<VipRewardInfoItem>(RewardList, row =>
            {
                row.Reward = reward;
                row.Quantity = quantity;
            })?.Open();
        }
    }
}
