/*
 * Books each side's new losses wholly under one heading, with no rate involved. Both counts are
 * written, so a value set earlier on a losing status is overwritten; statuses without new losses
 * are left alone.
 */
namespace Varnis.Shared.Battle;

/// <summary>At a stronghold no attacker dies and no defender is wounded.</summary>
public sealed class StrongholdWoundedFormula : IWoundedFormula
{
    public void Calculate(DivisionBattle divisionBattle)
    {
        foreach (var status in divisionBattle.AttackerForces.SelectMany(WoundedSplit.LosingStatuses))
        {
            status.NewWoundedCount = status.NewLossCount;
            status.NewDeathCount = 0;
        }

        foreach (var status in divisionBattle.DefenderForces.SelectMany(WoundedSplit.LosingStatuses))
        {
            status.NewDeathCount = status.NewLossCount;
            status.NewWoundedCount = 0;
        }
    }
}
