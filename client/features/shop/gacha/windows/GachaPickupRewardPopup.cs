namespace Varnis.Client.UI;

/// <summary>What a claimed pick-up box gave: one row per item received, however many results it came in.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class GachaPickupRewardPopup : MainUiBehaviour
{
    public const string RewardList = RewardCommonPopup2.RewardList;

    /// <summary>The received results, one per key in order of first appearance, each from its lowest to its highest quantity.</summary>
    public static IReadOnlyList<RewardResultManipulator> Merged(IEnumerable<RewardResultManipulator> results) =>
    [
        .. results.Where(static result => result.DeltaCount > 0)
            .GroupBy(static result => result.RewardResult.DataKey)
            .Select(static group => new RewardResultManipulator(new Shared.DataRecords.RewardResult
            {
                DataKey = group.Key,
                PreviousQuantity = group.Min(static r => r.RewardResult.PreviousQuantity),
                Quantity = group.Max(static r => r.RewardResult.Quantity),
                Type = group.First().RewardResult.Type,
            })),
    ];

    protected override void OnInitialize() => OnActivated += () =>
    {
        foreach (var row in List.GetAllEntries<GachaPickupRewardItem>(RewardList))
        {
            row.Shutdown();
        }

        foreach (var result in Merged(UiParameterContainer.RewardResultManipulator ?? []))
        {
            List.Add<GachaPickupRewardItem>(RewardList, row =>
            {
                row.Reward = result;
                row.Open();
            });
        }

        return true;
    };
}
