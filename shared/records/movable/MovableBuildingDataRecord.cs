/*
 * Carries the state of one movable building, with a flag and a start and end time each for
 * building, levelling up and tearing down. It only stores values, so code that sets a flag must
 * also set the times that go with it.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class MovableBuildingDataRecord
{
    public bool Build { get; set; }
    /// <summary>
    /// Not nullable, like the other times here: one that was never set reads as DateTime.MinValue,
    /// not as null.
    /// </summary>
    public DateTime BuildEndTime { get; set; }
    public DateTime BuildStartTime { get; set; }
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public long Key { get; set; }
    public int Level { get; set; }
    public bool LevelUp { get; set; }
    public DateTime LevelUpEndTime { get; set; }
    public bool LevelUpRewardTaken { get; set; }
    public DateTime LevelUpStartTime { get; set; }
    public MovableBuildingLevelType MovableBuildingLevelType { get; set; }
    public long MovableBuildingSlotDataKey { get; set; }
    public MovableBuildingType MovableBuildingType { get; set; }
    public bool TearDown { get; set; }
    public DateTime TearDownEndTime { get; set; }
    public DateTime TearDownStartTime { get; set; }
    public long UserInstanceId { get; set; }
}
