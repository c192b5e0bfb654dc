namespace Varnis.Client.UI;

/// <summary>
/// The attack, defence and health bars of a map opponent's panel, a stronghold's or a monster's. The tables give no
/// such figures, so every bar shows the opponent's power as a share of the strongest of its table, on its own range.
/// </summary>
public static class StrengthBars
{
    public const string AttackSlider = "sys_attack_slider";
    public const string DefenseSlider = "sys_defense_slider";
    public const string LifeSlider = "sys_life_slider";
    public const float AttackRange = 2400f;
    public const float DefenseRange = 2800f;
    public const float LifeRange = 2800f;

    /// <summary>How strong one is beside the strongest of the powers, 0 to 1; 0 when none is above 0.</summary>
    public static float Share(long power, IEnumerable<long> powers)
    {
        ArgumentNullException.ThrowIfNull(powers);
        var strongest = powers.DefaultIfEmpty(0).Max();
        return strongest <= 0 ? 0f : Math.Clamp((float)power / strongest, 0f, 1f);
    }

    /// <summary>Sets the three bars' ranges and fills each to the share of its range.</summary>
    public static void Draw(UiControlBehaviour window, float share)
    {
        ArgumentNullException.ThrowIfNull(window);
        foreach (var (slider, range) in (ReadOnlySpan<(string, float)>)[(AttackSlider, AttackRange), (DefenseSlider, DefenseRange), (LifeSlider, LifeRange)])
        {
            window.SetSliderMinMax(slider, 0f, range);
            window.SetSlideValue(slider, range * share);
        }
    }
}
