/*
 * Row stating what a building level requires: another building's level, a movable building's level
 * and a cleared quest. Numbers left unset are 0, not null, and nothing is checked here.
 */
namespace Varnis.Data;

public sealed class BuildingRequisiteData : BaseData
{
    public BuildingLevelType BuildingLevelType { get; set; }
    public BuildingType BuildingType { get; set; }
    public int Level { get; set; }
    public int RequiredBuildingLevel { get; set; }
    public BuildingLevelType RequiredBuildingLevelType { get; set; }
    public int RequiredMovableBuildingLevel { get; set; }
    public MovableBuildingLevelType RequiredMovableBuildingLevelType { get; set; }
    public long RequiredQuestClearKey { get; set; }
    public RequiredQuestType RequiredQuestType { get; set; }
}
