using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>What reading and collecting many mails gave: one row per kind gained, several receipts of one item as one row with the whole gain.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class MailRewardResultPopup : MainUiBehaviour
{
    public const string ResultList = "sys_mail_reward_result_list";

    /// <summary>
    /// The gains of the results by kind and key, in order of first appearance; results that changed nothing are left
    /// out. A resource and an item may share a key, so the kind keeps them apart.
    /// </summary>
    public static IReadOnlyList<RewardResult> Merged(IEnumerable<RewardResultManipulator> results) =>
    [
        .. results.Where(static r => r.DeltaCount > 0).GroupBy(static r => (r.RewardResult.Type, r.RewardResult.DataKey)).Select(static g => new RewardResult
        {
            DataKey = g.Key.DataKey,
            PreviousQuantity = g.Min(static r => r.RewardResult.PreviousQuantity),
            Quantity = g.Max(static r => r.RewardResult.Quantity),
            Type = g.First().RewardResult.Type,
        }),
    ];

    protected override void OnInitialize() => OnActivated += () =>
    {
        foreach (var row in List.GetAllEntries<MailRewardItem>(ResultList))
        {
            row.SceneObject.Destroy();
        }

        foreach (var result in Merged(UiParameterContainer.RewardResultManipulator ?? []))
        {
            List.Add<MailRewardItem>(ResultList, row => row.Reward = new RewardResultManipulator(result))?.Open();
        }

        return true;
    };
}
