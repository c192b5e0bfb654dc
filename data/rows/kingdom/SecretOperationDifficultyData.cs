/*
 * One secret operation difficulty level, with its monsters, rescue camp and reward set referred to
 * by numeric key or id.
 */
namespace Varnis.Data;

public sealed class SecretOperationDifficultyData : BaseData
{
    public int Level { get; set; }
    public long LevelRewardModuleSetId { get; set; }
    public long MissionMonsterKey { get; set; }
    public string? MissionTextKey { get; set; }
    public long RoutineMonsterKey { get; set; }
    public long RoutineRescueCampKey { get; set; }
}
