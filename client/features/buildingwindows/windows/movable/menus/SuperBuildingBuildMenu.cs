namespace Varnis.Client.UI.MovableBuildingUpMenu;

/// <summary>The menu of a movable building being built: its information, and a field's collect, whose label counts the build down.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class SuperBuildingBuildMenu : MovableWorkingMenu
{
    protected override int CollectPosition => 1;

    protected override int TimePosition(bool field) => 1;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddySuperBuildingBuildRequired = true;
        listener.ConstructionWorkerListening = true;
    }

    protected override IReadOnlyList<MenuButton> Buttons(bool field) => field ? [InformationButton(0), CollectButton()] : [InformationButton(0)];
}
