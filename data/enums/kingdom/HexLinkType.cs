/*
 * Names what a map hex links to; None is zero, so an unset link points at nothing.
 */
namespace Varnis.Data;

public enum HexLinkType
{
    None = 0,
    AllianceBuilding = 1,
    BossMonsterA = 2,
    BossMonsterAMinion = 3,
    Castle = 4,
    MonsterSquad = 5,
    Outpost = 6,
    Stronghold = 7,
    Tile = 8,
    Treasure = 9,
}
