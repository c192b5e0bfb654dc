/*
 * Ties a combat squad to its owner by type and id, and to a schedule when it has one.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class CombatSquadDataRecord
{
    public bool Deleted { get; set; }
    public long InstanceId { get; set; }
    public long OwnerInstanceId { get; set; }
    public CombatSquadOwnerType OwnerType { get; set; }
    /// <summary>
    /// Null until assigned, so check it before reading the squad's hexes or state.
    /// </summary>
    public CombatSchedule? Schedule { get; set; }

    /// <summary>
    /// One leg between two hexes with the times at both ends; State, BeginTime and EndTime have the
    /// types that HeroSquadRouteCalculator.Progress takes as state, start and end.
    /// </summary>
    public sealed class CombatSchedule
    {
        public Hex BeginHex { get; set; }
        public DateTime BeginTime { get; set; }
        public Hex EndHex { get; set; }
        public DateTime EndTime { get; set; }
        public long KingdomInstanceId { get; set; }
        public HeroSquadStateType State { get; set; }
    }
}
