/*
 * Requires the building to be both under construction and eligible for the free finish, and a tap
 * plays the finish command for it.
 */
namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over a building whose running build or level-up may be finished free.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.FreePath)]
public sealed class BuildingLevelUpFree : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddySuperBuildingConstructingRequired = true;
        conditions.BuddySuperBuildingFreeUpRequired = true;
        listener.AllianceTimerHelpListening = true;
        listener.ConstructionWorkerListening = true;
    }

    /// <summary>
    /// The callback moves the lobby schedule's end time to the current UTC time; with no building,
    /// true closes the icon and no command is played.
    /// </summary>
    protected override bool Pressed() => ParameterCenter.BuddySuperBuilding is { } building
        ? PlayAndClose<SuperBuildingLevelUpFinish>(_ => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow), building)
        : true;
}
