/*
 * Tells whether a monster squad is normal, camping or moving; Normal is the default.
 */
namespace Varnis.Data;

public enum MonsterSquadState
{
    Normal = 0,
    Camping = 1,
    Moving = 2,
}
