/*
 * Names monster squad life stages; Died (2) precedes Dying (3), so numeric comparison does not
 * follow progress.
 */
namespace Varnis.Data;

public enum MonsterSquadStateType
{
    Reserved = 0,
    Battle = 1,
    Died = 2,
    Dying = 3,
}
