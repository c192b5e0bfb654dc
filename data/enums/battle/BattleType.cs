/*
 * Numbers the kinds of battle, which BattleTypeExtension groups; an unset value is None.
 */
namespace Varnis.Data;

public enum BattleType
{
    None = 0,
    AllianceBuilding = 1,
    BossMonsterAMinion = 2,
    Castle = 3,
    CombatSquad = 4,
    HeroRoad = 5,
    Monster = 6,
    Outpost = 7,
    RallyCastle = 8,
    RallyAllianceBuilding = 9,
    Stronghold = 10,
    Treasure = 11,
}
