/*
 * Serves the trap tower while a set-up job runs, with speed-up, information and production. The
 * countdown, button order and guide positions come from the base, and this menu supplies the time
 * left and the two click actions.
 */
namespace Varnis.Client.UI.ActingMenu;

/// <summary>The trap tower's menu while it sets traps up: speed-up, information and its production window.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class TrapTowerMenu : ActingBuildingMenu
{
    /// <summary>
    /// Being non-null, it lets the base point at and confirm both the production and the speed-up
    /// button.
    /// </summary>
    protected override string? GuideStep => "TrapMenu";

    protected override TimeSpan? RemainTime => ParameterCenter.Trap?.WorkCenter.RemainTime;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyBuildingIdleRequired = true;
        conditions.TrapWorkRequired = true;
        listener.AllianceTimerHelpListening = true;
        listener.ConstructionWorkerListening = true;
        listener.IndicatorListening = true;
        listener.TrapListening = true;
    }

    protected override MenuButton ActionButton() => new(ActionPosition, FocusMenuPathData.TrapIcon, "$str_ui_production", FocusMenuPathData.DefaultBg, () =>
    {
        // Set before the production window opens; ConfirmActionStep then confirms only while the
        // base's TroopTrainStartIndicator is on.
        UiParameterContainer.Building = Building;
        ConfirmActionStep();
        TrapWindows.OpenProduction(ParameterCenter.Trap);
    });

    protected override void SpeedUp()
    {
        // Without a trap record there is no job to speed up, so the click ends before touching
        // shared state.
        if (ParameterCenter.Trap is not { } trap)
        {
            return;
        }

        My.User?.TrapCenter.SetAccelerationPopupData();
        UiParameterContainer.Building = trap.BuildingCenter.Active;
        UiSystem.Required.Open<AccelerationPopup>();
    }
}
