namespace Varnis.Client.UI.MovableBuildingUpMenu;

/// <summary>The menu of a movable building being levelled up: its information, the speed-up counting the job down, and a field's collect.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class SuperBuildingLevelUpMenu : MovableWorkingMenu
{
    protected override int CollectPosition => 2;

    protected override int TimePosition(bool field) => field ? 0 : 1;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddySuperBuildingLevelUpRequired = true;
        listener.ConstructionWorkerListening = true;
        listener.IndicatorListening = true;
        listener.AllianceTimerHelpListening = true;
    }

    protected override IReadOnlyList<MenuButton> Buttons(bool field) => field
        ? [SpeedUpButton(0, "levelup"), InformationButton(1), CollectButton()]
        : [InformationButton(0), SpeedUpButton(1, "levelup")];
}
