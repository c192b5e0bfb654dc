/*
 * Names buildings by type, with one Barracks for the four kinds in BuildingLevelType. Academy is 0
 * here but 1 there, so convert with ToBuildingType and not by casting.
 */
namespace Varnis.Data;

public enum BuildingType
{
    Academy = 0,
    AuctionHouse = 1,
    Bank = 2,
    Barracks = 3,
    Blacksmith = 4,
    CityWall = 5,
    GamblingDen = 6,
    GuardianTemple = 7,
    Hall = 8,
    HallOfAlliance = 9,
    HallOfGlory = 10,
    HallOfHeroes = 11,
    HallOfWar = 12,
    Hospital = 13,
    Pub = 14,
    TradeShip = 15,
    TrainingGround = 16,
    Trap = 17,
    Warehouse = 18,
    WatchTower = 19,
}
