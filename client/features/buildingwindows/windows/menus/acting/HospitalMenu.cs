/*
 * Counts down a running treatment and lets the player speed it up. It asks for
 * BuddyBuildingRequired where the other acting menus ask for the idle building, which is why
 * construction on the hospital does not rule it out.
 */
namespace Varnis.Client.UI.ActingMenu;

/// <summary>The hospital's menu while it treats: speed-up, information and the sanctuary; it stays while the hospital is built up.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class HospitalMenu : ActingBuildingMenu
{
    protected override TimeSpan? RemainTime => ParameterCenter.Hospital?.WorkCenter.RemainTime;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyBuildingRequired = true;
        conditions.HospitalWorkRequired = true;
        listener.AllianceTimerHelpListening = true;
        listener.ConstructionWorkerListening = true;
        listener.HospitalListening = true;
    }

    /// <summary>
    /// The third button comes from the shared set and only shows the not-ready message.
    /// </summary>
    protected override MenuButton ActionButton() => KindMenuButtons.Sanctuary(ActionPosition);

    protected override void SpeedUp()
    {
        if (ParameterCenter.Hospital is not { } hospital)
        {
            return;
        }

        My.User?.HospitalCenter.SetAccelerationPopupData();
        // The building is taken from the hospital itself, not from the menu's Building, and is set
        // before the popup reads it.
        UiParameterContainer.Building = hospital.BuildingCenter.Active;
        UiSystem.Required.Open<AccelerationPopup>();
    }
}
