/*
 * Numbers the battle outcomes; an unset value is None.
 */
namespace Varnis.Data;

public enum BattleResultType
{
    None = 0,
    Win = 1,
    Lose = 2,
}
