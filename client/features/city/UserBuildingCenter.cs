/*
 * Answers which fixed buildings one player has by querying the shared BuildingManager with the id
 * in the player's record. FindByType and the properties named after kinds go through Of, which
 * asks the manager again at each read. No result is kept here, so two reads may differ, and a
 * caller that needs one consistent building should hold it in a local.
 */
using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's fixed city buildings by kind.</summary>
public sealed class UserBuildingCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<Building> All => Managers.BuildingManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>The player's buildings that a construction worker is on.</summary>
    public IEnumerable<Building> BusyBuildings => All.Where(static building => building.LevelCenter.Doing);

    /// <summary>
    /// SuperBuildingLevelCenter.RequisitesOk relies on this: a null result makes that requirement
    /// fail, just as too low a level does.
    /// </summary>
    public Building? FindByType(BuildingLevelType type) => Of(type);

    /// <summary>The building with that id, of whichever player.</summary>
    public Building? GetBuilding(long instanceId) => Managers.BuildingManager.FindByInstanceId(instanceId);

    public Building? Academy => Of(BuildingLevelType.Academy);

    public Building? AuctionHouse => Of(BuildingLevelType.AuctionHouse);

    /// <summary>
    /// VaultBuildingCenter looks up this same kind for the player of a vault.
    /// </summary>
    public Building? Bank => Of(BuildingLevelType.Bank);

    public Building? Blacksmith => Of(BuildingLevelType.Blacksmith);

    public Building? CityWall => Of(BuildingLevelType.CityWall);

    public Building? GamblingDen => Of(BuildingLevelType.GamblingDen);

    public Building? GuardianTemple => Of(BuildingLevelType.GuardianTemple);

    public Building? Hall => Of(BuildingLevelType.Hall);

    public Building? HallOfHeroes => Of(BuildingLevelType.HallOfHeroes);

    public Building? HallOfAlliance => Of(BuildingLevelType.HallOfAlliance);

    public Building? HallOfWar => Of(BuildingLevelType.HallOfWar);

    public Building? HallOfGlory => Of(BuildingLevelType.HallOfGlory);

    public Building? Hospital => Of(BuildingLevelType.Hospital);

    /// <summary>The infantry barracks.</summary>
    public Building? FootmanBarracks => Of(BuildingLevelType.InfantryBarracks);

    /// <summary>The archer barracks.</summary>
    public Building? RangerBarracks => Of(BuildingLevelType.ArcherBarracks);

    /// <summary>The cavalry barracks.</summary>
    public Building? RiderBarracks => Of(BuildingLevelType.CavalryBarracks);

    /// <summary>The artillery barracks.</summary>
    public Building? SiegeWeaponBarracks => Of(BuildingLevelType.ArtilleryBarracks);

    public Building? Pub => Of(BuildingLevelType.Pub);

    /// <summary>
    /// The building, not the TradeShip record object; TradeShipRewardCenter reports a reward as
    /// acquirable only while the building of this kind is enabled.
    /// </summary>
    public Building? TradeShip => Of(BuildingLevelType.TradeShip);

    public Building? TrainingGround => Of(BuildingLevelType.TrainingGround);

    public Building? Watchtower => Of(BuildingLevelType.WatchTower);

    /// <summary>The trap tower.</summary>
    public Building? TrapTower => Of(BuildingLevelType.Trap);

    /// <summary>The storehouse.</summary>
    public Building? Warehouse => Of(BuildingLevelType.Warehouse);

    /// <summary>
    /// Only player and kind select the building, so callers check level or lock state themselves.
    /// </summary>
    private Building? Of(BuildingLevelType kind) => Managers.BuildingManager.FindByUserAndType(Owner.Record.InstanceId, kind);
}
