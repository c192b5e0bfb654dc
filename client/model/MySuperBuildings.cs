/*
 * Gives the local player's buildings as super buildings by reading My.Buildings on each access and
 * passing the one chosen through a single conversion helper. Nothing is kept here, so a result
 * follows the current player id, and two reads in a row may differ if the player changes between
 * them.
 */
namespace Varnis.Client;

/// <summary>The local player's fixed city buildings as super buildings, by kind; none without the player or the building.</summary>
public sealed class MySuperBuildings
{
    /// <summary>
    /// Internal because My creates the instance it shares; having no state, it needs no reset when
    /// the player changes.
    /// </summary>
    internal MySuperBuildings()
    {
    }

    /// <summary>
    /// With a player id of 0, My.User is null, so My.Buildings is null and Of returns null.
    /// </summary>
    public SuperBuilding? Academy => Of(My.Buildings?.Academy);

    public SuperBuilding? AuctionHouse => Of(My.Buildings?.AuctionHouse);

    public SuperBuilding? Bank => Of(My.Buildings?.Bank);

    public SuperBuilding? Blacksmith => Of(My.Buildings?.Blacksmith);

    public SuperBuilding? CityWall => Of(My.Buildings?.CityWall);

    public SuperBuilding? FootmanBarracks => Of(My.Buildings?.FootmanBarracks);

    public SuperBuilding? GamblingDen => Of(My.Buildings?.GamblingDen);

    public SuperBuilding? GuardianTemple => Of(My.Buildings?.GuardianTemple);

    public SuperBuilding? Hall => Of(My.Buildings?.Hall);

    public SuperBuilding? HallOfAlliance => Of(My.Buildings?.HallOfAlliance);

    public SuperBuilding? HallOfGlory => Of(My.Buildings?.HallOfGlory);

    public SuperBuilding? HallOfHeroes => Of(My.Buildings?.HallOfHeroes);

    public SuperBuilding? HallOfWar => Of(My.Buildings?.HallOfWar);

    public SuperBuilding? Hospital => Of(My.Buildings?.Hospital);

    /// <summary>
    /// Needs the held player, unlike the Pub of MyBuildingsAs, which is looked up by id alone.
    /// </summary>
    public SuperBuilding? Pub => Of(My.Buildings?.Pub);

    public SuperBuilding? RangerBarracks => Of(My.Buildings?.RangerBarracks);

    public SuperBuilding? RiderBarracks => Of(My.Buildings?.RiderBarracks);

    public SuperBuilding? SiegeWeaponBarracks => Of(My.Buildings?.SiegeWeaponBarracks);

    /// <summary>The building center's warehouse.</summary>
    public SuperBuilding? Storehouse => Of(My.Buildings?.Warehouse);

    public SuperBuilding? TradeShip => Of(My.Buildings?.TradeShip);

    public SuperBuilding? TrainingGround => Of(My.Buildings?.TrainingGround);

    public SuperBuilding? TrapTower => Of(My.Buildings?.TrapTower);

    public SuperBuilding? Watchtower => Of(My.Buildings?.Watchtower);

    /// <summary>
    /// Null is answered before the cast, so callers get one null for either absence.
    /// </summary>
    private static SuperBuilding? Of(Building? building) => building is null ? null : (SuperBuilding)building;
}
