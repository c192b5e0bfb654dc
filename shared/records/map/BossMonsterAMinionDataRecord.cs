/*
 * Places a minion on the map and ties it to its boss through BossMonsterAInstanceId.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class BossMonsterAMinionDataRecord
{
    public long BossMonsterAInstanceId { get; set; }
    public long DataKey { get; set; }
    public bool Deleted { get; set; }
    /// <summary>
    /// Separate from Deleted; RestoreTime goes with this state.
    /// </summary>
    public bool Destroyed { get; set; }
    public long HeroSquadInstanceId { get; set; }
    public Hex Hex { get; set; }
    public long InstanceId { get; set; }
    public DateTime RestoreTime { get; set; }
}
