/*
 * Carries one movable resource building, with its resource type and last access time but no build,
 * level-up or tear-down times.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

/// <summary>
/// Properties that IMovableBuildingRecord declares must keep their names and types here, or the
/// class no longer compiles.
/// </summary>
public sealed class MovableResourceDataRecord : IMovableBuildingRecord
{
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public long Key { get; set; }
    public DateTime LastAccessTime { get; set; }
    public int Level { get; set; }
    public bool LevelUpRewardTaken { get; set; }
    public MovableBuildingLevelType MovableBuildingLevelType { get; set; }
    public long MovableBuildingSlotDataKey { get; set; }
    public MovableBuildingType MovableBuildingType { get; set; }
    public ResourceType ResourceType { get; set; }
    public long UserInstanceId { get; set; }
}
