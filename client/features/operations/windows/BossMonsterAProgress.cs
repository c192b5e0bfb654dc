namespace Varnis.Client.UI;

/// <summary>The bar over a world boss that fills while it charges towards its (shown) explosion time.</summary>
[UiLayer(UiLayers.Object)]
public sealed class BossMonsterAProgress : KingdomUiBehaviour
{
    public const string Slider = "sys_slider";

    public static float Fraction(BossMonsterA boss, DateTime now) => MarkerFractions.Toward(now, boss.ExplosionTime, boss.Data?.ExplosionTimeSeconds ?? 0);

    protected override void OnInitialize()
    {
        ParameterCenter.BuddyBossMonsterARequired = true;
        BuddyAttached = true;
        OnDraw += () =>
        {
            if (ParameterCenter.BuddyBossMonsterA is { } boss)
            {
                SetSlideValue(Slider, Fraction(boss, TimeHelper.UtcNow));
            }
        };
    }
}
