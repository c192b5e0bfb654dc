namespace Varnis.Shared.Battle;

/// <summary>Ends on a side's morale or troop vitality reaching 0, and after ten phases at the latest.</summary>
public sealed class DefaultEndCondition : IBattleEndCondition
{
    private const int LastPhase = 10;

    public bool IsEnd(DivisionBattle divisionBattle) =>
        divisionBattle.AttackerMorale <= 0
        || divisionBattle.DefenderMorale <= 0
        || divisionBattle.AttackerVitality <= 0
        || divisionBattle.DefenderVitality <= 0
        || divisionBattle.NumberOfAttackPhase > LastPhase;
}
