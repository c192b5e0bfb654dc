/*
 * Holds a user's power split by source, together with a total, as independent stored numbers.
 */
namespace Varnis.Shared.DataRecords;

public sealed class PowerDataRecord
{
    public long BuildingPower { get; set; }
    public bool Deleted { get; set; }
    public long DivisionPower { get; set; }
    public long GemPower { get; set; }
    public long GuardianPower { get; set; }
    public long HeroesPower { get; set; }
    public long LordGearPower { get; set; }
    public long LordPower { get; set; }
    public long ResearchSkillPower { get; set; }
    /// <summary>
    /// Set on its own and not summed from the other properties, so changing one part leaves the
    /// total as it was.
    /// </summary>
    public long TotalPower { get; set; }
    public long TroopPower { get; set; }
    public long UserInstanceId { get; set; }
}
