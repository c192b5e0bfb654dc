/*
 * Places one tower of a rampart on the map and says who holds it.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class RampartTowerDataRecord
{
    public long DataKey { get; set; }
    public bool Deleted { get; set; }
    public bool Destroyed { get; set; }
    public Hex Hex { get; set; }
    public long InstanceId { get; set; }
    /// <summary>
    /// Tells which occupant property applies: the monster's data key or the user's instance id.
    /// </summary>
    public bool OccupiedByMonster { get; set; }
    public long OccupiedMonsterDataKey { get; set; }
    public long OccupiedUserInstanceId { get; set; }
    public long RampartInstanceId { get; set; }
}
