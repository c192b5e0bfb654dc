/*
 * Conditions for one level of a movable building: a building level, a movable building level and a
 * quest. The row only stores them; checking them is left to its readers.
 */
namespace Varnis.Data;

public sealed class MovableBuildingRequisiteData : BaseData
{
    public int Level { get; set; }
    public MovableBuildingLevelType MovableBuildingLevelType { get; set; }
    public MovableBuildingType MovableBuildingType { get; set; }
    public int RequiredBuildingLevel { get; set; }
    public BuildingLevelType RequiredBuildingLevelType { get; set; }
    public int RequiredMovableBuildingLevel { get; set; }
    public MovableBuildingLevelType RequiredMovableBuildingLevelType { get; set; }
    public long RequiredQuestClearKey { get; set; }
    public RequiredQuestType RequiredQuestType { get; set; }
}
