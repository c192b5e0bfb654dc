/*
 * Names buildings as their levels are tracked, with each barracks kind as its own member, and ties
 * all but None to a text key through Description. BuildingLevelTypeExtension reduces these to
 * BuildingType or BarracksType. The numbers differ from BuildingType, so a cast cannot replace
 * that conversion.
 */
using System.ComponentModel;

namespace Varnis.Data;

public enum BuildingLevelType
{
    None = 0,
    /// <summary>
    /// The key says laboratory, so a text search for the member name will not find it.
    /// </summary>
    [Description("$str_lobby_laboratory")]
    Academy = 1,
    [Description("$str_lobby_AuctionHouse")]
    AuctionHouse = 2,
    [Description("$str_lobby_arc_barracks")]
    ArcherBarracks = 3,
    [Description("$str_lobby_art_barracks")]
    ArtilleryBarracks = 4,
    [Description("$str_lobby_forge")]
    Blacksmith = 5,
    [Description("$str_lobby_Bank")]
    Bank = 6,
    [Description("$str_lobby_wall")]
    CityWall = 7,
    [Description("$str_lobby_cav_barracks")]
    CavalryBarracks = 8,
    [Description("$str_lobby_GamblingDen")]
    GamblingDen = 9,
    [Description("$str_lobby_GuardianTemple")]
    GuardianTemple = 10,
    /// <summary>
    /// Hall is keyed as the castle.
    /// </summary>
    [Description("$str_lobby_castle")]
    Hall = 11,
    /// <summary>
    /// Hospital is keyed as the sanctum.
    /// </summary>
    [Description("$str_lobby_sanctum")]
    Hospital = 12,
    [Description("$str_lobby_HallOfAlliance")]
    HallOfAlliance = 13,
    [Description("$str_lobby_HallOfWar")]
    HallOfWar = 14,
    [Description("$str_lobby_HallOfGlory")]
    HallOfGlory = 15,
    [Description("$str_lobby_inf_barracks")]
    InfantryBarracks = 16,
    [Description("$str_lobby_Pub")]
    Pub = 17,
    [Description("$str_lobby_TradeShip")]
    TradeShip = 18,
    [Description("$str_lobby_TrainingGround")]
    TrainingGround = 19,
    [Description("$str_lobby_watchtower")]
    WatchTower = 20,
    /// <summary>
    /// Trap stands for the trap factory building here, not for a trap troop as in TroopType.
    /// </summary>
    [Description("$str_lobby_trapfactory")]
    Trap = 21,
    [Description("$str_lobby_warehouse")]
    Warehouse = 22,
    [Description("$str_lobby_HallOfHeroes")]
    HallOfHeroes = 23,
}
