/*
 * Contents of a purify mode: base squads, unique squads and treasures, each as one count beside a
 * nullable list of keys.
 */
namespace Varnis.Data;

public sealed class PurifyData : BaseData
{
    public int BaseMonsterSquadCount { get; set; }
    public long[]? BaseMonsterSquadDatakeys { get; set; }
    public PurifyModeType Mode { get; set; }
    public int TreasureDataCount { get; set; }
    public long[]? TreasureDatakeys { get; set; }
    public int UniqueMonsterSquadCount { get; set; }
    public long[]? UniqueMonsterSquadDatakeys { get; set; }
}
