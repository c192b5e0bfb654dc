namespace Varnis.Shared.Battle;

/// <summary>Asked before every phase; true stops the battle.</summary>
public interface IBattleEndCondition
{
    bool IsEnd(DivisionBattle divisionBattle);
}
