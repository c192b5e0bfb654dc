/*
 * Describes one rally: its type, target, time window, limits and joined squads. The target is
 * given by data key, instance id and hex together, and no setter checks that they agree.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class RallyDataRecord
{
    public long AllianceInstanceId { get; set; }
    public int AssembleSquadCountMax { get; set; }
    public long AssembleTroopCountMax { get; set; }
    public bool Deleted { get; set; }
    public RallyEndType EndType { get; set; }
    public DateTime ExpiredTime { get; set; }
    public long HeroSquadInstanceId { get; set; }
    public long InstanceId { get; set; }
    /// <summary>
    /// Null until assigned, so check it before counting the squads against AssembleSquadCountMax.
    /// </summary>
    public long[]? JoinedHeroSquadInstanceIds { get; set; }
    public DateTime StartTime { get; set; }
    public long TargetDataKey { get; set; }
    public Hex TargetHex { get; set; }
    public long TargetInstanceId { get; set; }
    public RallyType Type { get; set; }
    public long UserInstanceId { get; set; }
}
