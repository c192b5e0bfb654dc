/*
 * Writes the builder's current figures into a window that holds the controls named by
 * HeroSquadBuilderPopup; it keeps no state, so it has to be called again after the troops change.
 */
namespace Varnis.Client.UI;

/// <summary>The troop panel the march window and the hero-road hero builder share: the moving time, the capacity and the three power gauges.</summary>
public static class MarchTroopPanel
{
    public static void Draw(UiControlBehaviour window, UserHeroSquadBuilderCenter builder, HeroSqaudBuilderDisplayInfo info)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(info);
        // With no troops the time is zero and GetMovingSpeed is not asked at all.
        var time = builder.TotalCurrentTroopCount == 0 ? TimeSpan.Zero : builder.GetMovingSpeed(info.Hex, info.IsPvE);
        window.SetLabelText(HeroSquadBuilderPopup.MoveTimeText, HeroSquadBuilderPopup.MarchTimeText(time));
        window.SetLabelQuantity(HeroSquadBuilderPopup.CapacityText, builder.TotalLoadage);
        var gauges = MarchGauges.Of(builder);
        // Each range is set before its value, so a new value is not measured against the previous
        // march's maximum.
        window.SetSliderMinMax(HeroSquadBuilderPopup.AttackSlider, 0f, gauges.AttackMax);
        window.SetSlideValue(HeroSquadBuilderPopup.AttackSlider, gauges.Attack);
        window.SetSliderMinMax(HeroSquadBuilderPopup.DefenceSlider, 0f, gauges.DefenceMax);
        window.SetSlideValue(HeroSquadBuilderPopup.DefenceSlider, gauges.Defence);
        window.SetSliderMinMax(HeroSquadBuilderPopup.LoadageSlider, 0f, gauges.LoadMax);
        window.SetSlideValue(HeroSquadBuilderPopup.LoadageSlider, gauges.Load);
    }
}
