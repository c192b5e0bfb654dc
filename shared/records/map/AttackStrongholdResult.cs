/*
 * Holds the outcome of one attack on a stronghold, with the winner and, for each side, combat
 * power, lost combat power, troop count and maximum. Offense and defense mirror each other, so a
 * new measure usually needs both.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class AttackStrongholdResult
{
    public DateTime AttackTime { get; set; }
    public float DefenseCombatPower { get; set; }
    public float DefenseLostCombatPower { get; set; }
    public long DefenseTroopCount { get; set; }
    public long DefenseTroopCountMax { get; set; }
    public float OffenseCombatPower { get; set; }
    public float OffenseLostCombatPower { get; set; }
    public long OffenseTroopCount { get; set; }
    public long OffenseTroopCountMax { get; set; }
    public long StrongholdInstanceId { get; set; }
    public long UserInstanceId { get; set; }
    public SideType WinnerSide { get; set; }
}
