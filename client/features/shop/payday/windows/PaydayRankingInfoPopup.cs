/*
 * Fills the reward table with one row for each salary band the first time the window is activated.
 * Build runs as a routine that pauses whenever a slice has used its budget, with the close buttons
 * disabled until the last row is in. Built then keeps later activations from adding the rows
 * again.
 */
using System.Collections;
using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>The salary bands, built once per window object in slices of a frame's budget.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class PaydayRankingInfoPopup : MainUiBehaviour
{
    public const string RewardList = "sys_rankreward_parent";
    public static readonly TimeSpan SliceBudget = TimeSpan.FromMilliseconds(31);

    public bool Built { get; private set; }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        OnActivated += () =>
        {
            if (!Built)
            {
                SetButtonEnable("close_button", false);
                SetButtonEnable("out_button", false);
                StartRoutine(Build());
            }

            return true;
        };
    }

    private IEnumerator Build()
    {
        var watch = EngineStopwatch.StartNew();
        foreach (var band in DataCaches?.SalaryRankingReward.Rows ?? [])
        {
            List.Add<PaydayRankingInfoRewardEntry>(RewardList, row =>
            {
                row.Open();
                row.Ranking = PaydayRankTexts.RankConvert(band);
                row.Reward = band.SalaryAmount;
            });
            // Checked after a row is added, so each slice makes at least one row however slow it
            // is.
            if (watch.Elapsed >= SliceBudget)
            {
                yield return null;
                watch = EngineStopwatch.StartNew();
            }
        }

        SetButtonEnable("close_button", true);
        SetButtonEnable("out_button", true);
        Built = true;
    }
}
