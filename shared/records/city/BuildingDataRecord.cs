/*
 * Holds the state of one building of a user, including its level, lock and whether a level-up
 * reward is waiting.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class BuildingDataRecord
{
    public BuildingLevelType BuildingLevelType { get; set; }
    public long InstanceId { get; set; }
    public int Level { get; set; }
    public bool LevelUpRewardAvailable { get; set; }
    public bool Locked { get; set; }
    public long UserInstanceId { get; set; }
}
