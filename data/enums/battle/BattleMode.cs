/*
 * Numbers the battle modes; an unset value is None.
 */
namespace Varnis.Data;

public enum BattleMode
{
    None = 0,
    Hero = 1,
    Fortress = 2,
}
