using System.Collections.Frozen;
using Varnis.Data;
using Popups = Varnis.Client.UI.BuildingUpPopup;

namespace Varnis.Client.UI;

/// <summary>The level-up window of each fixed building kind that has one.</summary>
public static class LevelUpPopups
{
    private static readonly FrozenDictionary<BuildingLevelType, Type> Windows = new Dictionary<BuildingLevelType, Type>
    {
        [BuildingLevelType.Academy] = typeof(Popups.Academy),
        [BuildingLevelType.AuctionHouse] = typeof(Popups.AuctionHouse),
        [BuildingLevelType.ArcherBarracks] = typeof(Popups.Barracks),
        [BuildingLevelType.ArtilleryBarracks] = typeof(Popups.Barracks),
        [BuildingLevelType.CavalryBarracks] = typeof(Popups.Barracks),
        [BuildingLevelType.InfantryBarracks] = typeof(Popups.Barracks),
        [BuildingLevelType.Blacksmith] = typeof(Popups.Blacksmith),
        [BuildingLevelType.CityWall] = typeof(Popups.CityWall),
        [BuildingLevelType.GamblingDen] = typeof(Popups.GamblingDen),
        [BuildingLevelType.GuardianTemple] = typeof(GuardianLevelUpPopup),
        [BuildingLevelType.Hall] = typeof(Popups.Hall),
        [BuildingLevelType.Hospital] = typeof(Popups.Hospital),
        [BuildingLevelType.HallOfAlliance] = typeof(Popups.HallOfAlliance),
        [BuildingLevelType.HallOfWar] = typeof(Popups.HallOfWar),
        [BuildingLevelType.HallOfGlory] = typeof(Popups.HallOfGlory),
        [BuildingLevelType.TradeShip] = typeof(Popups.TradeShip),
        [BuildingLevelType.WatchTower] = typeof(Popups.Watchtower),
        [BuildingLevelType.Trap] = typeof(Popups.TrapTower),
        [BuildingLevelType.Warehouse] = typeof(Popups.Storehouse),
    }.ToFrozenDictionary();

    /// <summary>The window of the kind; none for kinds without a level-up window.</summary>
    public static Type? Of(BuildingLevelType kind) => Windows.GetValueOrDefault(kind);

    /// <summary>
    /// Opens the level-up window of <paramref name="building"/>, which it leaves in the parameter slots (with the troop
    /// kind of a barracks); false for a kind without one.
    /// </summary>
    public static bool Open(Building building)
    {
        ArgumentNullException.ThrowIfNull(building);
        if (Of(building.Record.BuildingLevelType) is not { } window)
        {
            return false;
        }

        UiParameterContainer.Building = building;
        if (Popups.Barracks.TypeOf(building.Record.BuildingLevelType) is { } troops)
        {
            UiParameterContainer.BarracksType = troops;
        }

        UiSystem.Required.Open(window);
        return true;
    }
}
