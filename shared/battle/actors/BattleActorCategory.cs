/*
 * Sorts battle actors into troops, traps and walls; BattleAvatar reports Troop.
 */
namespace Varnis.Shared.Battle;

public enum BattleActorCategory
{
    Troop = 0,
    Trap = 1,
    Wall = 2,
}
