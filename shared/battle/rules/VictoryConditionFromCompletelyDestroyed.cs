namespace Varnis.Shared.Battle;

/// <summary>The attacker wins only by wiping the defender out while keeping troops of its own.</summary>
public sealed class VictoryConditionFromCompletelyDestroyed : IVictoryCondition
{
    public bool AttackerIsWin(BattleResult battleResult) =>
        !battleResult.AttackerCompletelyDestroyed && battleResult.DefenderCompletelyDestroyed;

    public bool DefenderIsWin(BattleResult battleResult) => !AttackerIsWin(battleResult);
}
