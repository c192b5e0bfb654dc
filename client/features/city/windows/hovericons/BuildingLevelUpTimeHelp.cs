/*
 * Requires the building to be under construction and still able to receive help, and a tap sends
 * an alliance help request for it.
 */
namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over a building whose running build or level-up the alliance may still help.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.TimePath)]
public sealed class BuildingLevelUpTimeHelp : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddySuperBuildingConstructingRequired = true;
        conditions.BuddySuperBuildingTimeHelpReceivableRequired = true;
        listener.AllianceTimerHelpListening = true;
        listener.ConstructionWorkerListening = true;
    }

    /// <summary>
    /// The building itself supplies the help type and id, so one icon serves different kinds of
    /// work; with no building it just closes.
    /// </summary>
    protected override bool Pressed() => ParameterCenter.BuddySuperBuilding is { } building
        ? PlayAndClose<AllianceTimerHelpRequest>(null, building.AllianceTimerHelpTypeTemp, building.InstanceIdTemp)
        : true;
}
