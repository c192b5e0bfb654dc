/*
 * Lists rank rewards from the festival in UiParameterContainer: the step toggle draws the step's
 * rewards, the total toggle the season's. Each draw replaces the whole list, and activation starts
 * with the step rewards.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The biweekly festival's rank rewards: today's step's, or the season total's.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class BiweeklyPointFestivalRankingRewardPopup : MainUiBehaviour
{
    public const string Rewards = "sys_rewards";

    protected override void OnInitialize()
    {
        AddToggleClickHandler(BiweeklyPointFestivalRankingPopup.StepToggle, on =>
        {
            if (on)
            {
                Draw(UiParameterContainer.Festival?.PointRankingRewardDatas);
            }
        });
        AddToggleClickHandler(BiweeklyPointFestivalRankingPopup.TotalToggle, on =>
        {
            if (on)
            {
                Draw(UiParameterContainer.Festival?.TotalPointRankingRewardDatas);
            }
        });
        OnActivated += () =>
        {
            SetToggle(BiweeklyPointFestivalRankingPopup.StepToggle, true);
            // Drawn directly as well as through the toggle; a second draw does no harm, because
            // Draw clears the list first.
            Draw(UiParameterContainer.Festival?.PointRankingRewardDatas);
            return true;
        };
    }

    private void Draw(IEnumerable<PointRankingRewardData>? rows)
    {
        List.Clear<PointFestivalRankingRewardListItem>(Rewards);
        foreach (var data in rows ?? [])
        {
            var ranks = data.Ranks ?? [];
            List.Add<PointFestivalRankingRewardListItem>(Rewards, row =>
            {
                row.PointRankingRewardData = data;
                // The first and last entries serve as the bounds, so Ranks must be in order: 4, 5,
                // 6 gives 4 to 6. Without ranks both are 0.
                row.MinRanking = ranks.Length > 0 ? ranks[0] : 0;
                row.MaXRanking = ranks.Length > 0 ? ranks[^1] : 0;
                row.Open();
            });
        }
    }
}
