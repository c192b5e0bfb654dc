/*
 * Measures the current time against the minion's restore time at each draw, moves the slider to
 * that fraction and shuts the bar at 1.
 */
namespace Varnis.Client.UI;

/// <summary>The bar over a freed minion that fills until the minion is restored, and then shuts itself.</summary>
[UiLayer(UiLayers.Object)]
public sealed class BossMonsterAMinionRestoreProgress : KingdomUiBehaviour
{
    public const string Slider = "sys_slider";

    /// <summary>
    /// Missing minion data passes a length of 0 seconds, so the helper has to cope with an empty
    /// span.
    /// </summary>
    public static float Fraction(BossMonsterAMinion minion, DateTime now) =>
        MarkerFractions.Toward(now, minion.Record.RestoreTime, minion.Data?.RestoreTimeSeconds ?? 0);

    protected override void OnInitialize()
    {
        ParameterCenter.BuddyBossMonsterAMinionRequired = true;
        BuddyAttached = true;
        OnDraw += () =>
        {
            if (ParameterCenter.BuddyBossMonsterAMinion is not { } minion)
            {
                // Without a minion the slider keeps its last value and the bar stays open.
                return;
            }

            var fraction = Fraction(minion, TimeHelper.UtcNow);
            SetSlideValue(Slider, fraction);
            if (fraction >= 1f)
            {
                Shutdown();
            }
        };
    }
}
