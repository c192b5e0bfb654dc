/*
 * Shows a fixed text over the idle tower and opens trap production when pressed, staying in place
 * afterwards.
 */
namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over an idle trap tower: traps can be set up.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.TextPath)]
public sealed class TrapTowerIdle : IdleTextHoverIcon
{
    /// <summary>
    /// Overrides the base's default, so the bubble catches taps itself.
    /// </summary>
    protected override bool TakesTaps => true;

    protected override string Message => "$str_ui_hover_production_possibility";

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.TrapIdleRequired = true;
        conditions.BuddyBuildingIdleRequired = true;
        listener.ConstructionWorkerListening = true;
        listener.TrapListening = true;
    }

    protected override bool Pressed()
    {
        // Stored before the production window opens, so the building is already in place for it.
        UiParameterContainer.Building = ParameterCenter.BuddyBuilding;
        TrapWindows.OpenProduction(ParameterCenter.Trap);
        return false;
    }
}
