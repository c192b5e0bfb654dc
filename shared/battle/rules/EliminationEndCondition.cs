namespace Varnis.Shared.Battle;

/// <summary>
/// Ends only when a side's troop vitality is gone. It has no bound of its own on the phases; callers whose sides
/// may be unable to hurt each other bound the battle themselves.
/// </summary>
public sealed class EliminationEndCondition : IBattleEndCondition
{
    public bool IsEnd(DivisionBattle divisionBattle) =>
        divisionBattle.AttackerVitality <= 0 || divisionBattle.DefenderVitality <= 0;
}
