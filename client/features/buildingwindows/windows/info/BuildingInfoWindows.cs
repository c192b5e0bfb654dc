using System.Collections.Frozen;
using Varnis.Data;
using Info = Varnis.Client.UI.BuildingInfo;

namespace Varnis.Client.UI;

/// <summary>The information window of each fixed building kind that has one.</summary>
public static class BuildingInfoWindows
{
    private static readonly FrozenDictionary<BuildingLevelType, Type> Windows = new Dictionary<BuildingLevelType, Type>
    {
        [BuildingLevelType.Academy] = typeof(Info.Academy),
        [BuildingLevelType.AuctionHouse] = typeof(Info.AuctionHouse),
        [BuildingLevelType.ArcherBarracks] = typeof(Info.Barracks),
        [BuildingLevelType.ArtilleryBarracks] = typeof(Info.Barracks),
        [BuildingLevelType.CavalryBarracks] = typeof(Info.Barracks),
        [BuildingLevelType.InfantryBarracks] = typeof(Info.Barracks),
        [BuildingLevelType.Blacksmith] = typeof(Info.Forge),
        [BuildingLevelType.CityWall] = typeof(Info.CityWall),
        [BuildingLevelType.Hall] = typeof(Info.Hall),
        [BuildingLevelType.Hospital] = typeof(Info.Hospital),
        [BuildingLevelType.HallOfAlliance] = typeof(Info.HallOfAlliance),
        [BuildingLevelType.HallOfWar] = typeof(Info.HallOfWar),
        [BuildingLevelType.Warehouse] = typeof(Info.Storehouse),
        [BuildingLevelType.TradeShip] = typeof(Info.TradeShip),
        [BuildingLevelType.Trap] = typeof(Info.Trap),
        [BuildingLevelType.WatchTower] = typeof(Info.Watchtower),
    }.ToFrozenDictionary();

    /// <summary>The window of the kind; none for kinds without an information window.</summary>
    public static Type? Of(BuildingLevelType kind) => Windows.GetValueOrDefault(kind);

    /// <summary>Opens the information window of <paramref name="building"/>, left in the parameter slots; false for a kind without one.</summary>
    public static bool Open(Building building)
    {
        ArgumentNullException.ThrowIfNull(building);
        if (Of(building.Record.BuildingLevelType) is not { } window)
        {
            return false;
        }

        UiParameterContainer.Building = building;
        UiSystem.Required.Open(window);
        return true;
    }
}
