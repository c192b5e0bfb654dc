/*
 * Object counts for a range: ramparts and strongholds as single numbers, monster squads as
 * nullable lists of keys and counts.
 */
namespace Varnis.Data;

public sealed class LocalObjectData : BaseData
{
    public int BossMonsterACount { get; set; }
    public int MaxRange { get; set; }
    public int MinRange { get; set; }
    public int[]? MonsterSquadCounts { get; set; }
    public long[]? MonsterSquadDataKeys { get; set; }
    public int RampartCount { get; set; }
    public int StrongholdCount { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
}
