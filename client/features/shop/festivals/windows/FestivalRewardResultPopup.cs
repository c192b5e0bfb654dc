/*
 * Lists the item and quantity pairs found in UiParameterContainer.FestivalRewards, which the
 * opener has to fill beforehand.
 */
namespace Varnis.Client.UI;

/// <summary>What a milestone just gave, one row per item.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class FestivalRewardResultPopup : MainUiBehaviour
{
    public const string Rewards = "sys_reward_list";

    public IReadOnlyList<RandomBoxResult> Rows => List.GetListedEntries<RandomBoxResult>(Rewards);

    protected override void OnInitialize() =>
        OnUpdate += () =>
        {
            // An update can run more than once, so the old rows go first; without this the same
            // rewards would be listed again below themselves.
            List.Clear<RandomBoxResult>(Rewards);
            foreach (var (row, quantity) in UiParameterContainer.FestivalRewards)
            {
                List.Add<RandomBoxResult>(Rewards, item =>
                {
                    item.Open();
                    item.SetData(row.IconPath ?? string.Empty, row.Rarity, StackableDataStringConverter.Convert(row.DisplayName ?? string.Empty, row), quantity);
                });
            }
        };
}
