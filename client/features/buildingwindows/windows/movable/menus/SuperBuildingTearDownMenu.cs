namespace Varnis.Client.UI.MovableBuildingUpMenu;

/// <summary>The menu of a movable building being torn down: the speed-up counting the job down, a field's collect, information and the cancel of the tear-down.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class SuperBuildingTearDownMenu : MovableWorkingMenu
{
    protected override int CollectPosition => 1;

    protected override int TimePosition(bool field) => 0;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddySuperBuildingTearDownRequired = true;
        listener.ConstructionWorkerListening = true;
        listener.AllianceTimerHelpListening = true;
    }

    protected override IReadOnlyList<MenuButton> Buttons(bool field)
    {
        var cancel = new MenuButton(field ? 3 : 2, FocusMenuPathData.CancelIcon, CancelKey, FocusMenuPathData.TearDownBg, OnCancelButtonClick);
        return field
            ? [SpeedUpButton(0, "teardown"), CollectButton(), InformationButton(2), cancel]
            : [SpeedUpButton(0, "teardown"), InformationButton(1), cancel];
    }

    // The city's cancel command sends the tear-down cancel for a movable building being torn down.
    private void OnCancelButtonClick()
    {
        if (Building is { } building)
        {
            PlayCommand<SuperBuildingLevelUpCancel>(null, null, building);
        }
    }
}
