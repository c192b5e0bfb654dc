/*
 * Holds one typed history entry of a user's power by source. Unlike PowerDataRecord it has no
 * HeroesPower or TotalPower, so those two have no place here when values are carried over.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class PowerHistoryDataRecord
{
    public long BuildingPower { get; set; }
    public bool Deleted { get; set; }
    public long DivisionPower { get; set; }
    public long GemPower { get; set; }
    public long GuardianPower { get; set; }
    public long InstanceId { get; set; }
    public long LordGearPower { get; set; }
    public long LordPower { get; set; }
    public long ResearchSkillPower { get; set; }
    public long TroopPower { get; set; }
    public PowerHistoryType Type { get; set; }
    public long UserInstanceId { get; set; }
}
