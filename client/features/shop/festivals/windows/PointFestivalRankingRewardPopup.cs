/*
 * Rebuilds its rows at each activation: the old ones are shut down, then one is added per reward
 * entry of the current festival, or none when no festival is set.
 */
namespace Varnis.Client.UI;

/// <summary>The rank rewards of the festival in the hand-over slot: every range of its group, in table order.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class PointFestivalRankingRewardPopup : MainUiBehaviour
{
    public const string Rewards = "sys_rewards";

    protected override void OnInitialize() => OnActivated += () =>
    {
        foreach (var row in List.GetAllEntries<PointFestivalRankingRewardListItem>(Rewards))
        {
            row.Shutdown();
        }

        foreach (var data in UiParameterContainer.Festival?.PointRankingRewardDatas ?? [])
        {
            var ranks = data.Ranks ?? [];
            List.Add<PointFestivalRankingRewardListItem>(Rewards, row =>
            {
                row.PointRankingRewardData = data;
                // Ranks is read as first and last place: [4, 10] gives 4 to 10, a single [1] gives
                // 1 to 1, and an empty or null list gives 0 to 0.
                row.MinRanking = ranks.Length > 0 ? ranks[0] : 0;
                row.MaXRanking = ranks.Length > 0 ? ranks[^1] : 0;
                row.Open();
            });
        }

        return true;
    };
}
