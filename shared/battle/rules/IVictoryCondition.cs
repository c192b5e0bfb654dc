/*
 * Judges a battle result separately for each side; both may win.
 */
namespace Varnis.Shared.Battle;

public interface IVictoryCondition
{
    bool AttackerIsWin(BattleResult battleResult);

    bool DefenderIsWin(BattleResult battleResult);
}
