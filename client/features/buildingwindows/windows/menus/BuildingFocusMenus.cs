using System.Collections.Frozen;
using Varnis.Client.BuddyInterfaces;
using Varnis.Data;
using Acting = Varnis.Client.UI.ActingMenu;
using Idle = Varnis.Client.UI.BuildingMenu;
using Upgrading = Varnis.Client.UI.BuildingUpMenu;

namespace Varnis.Client.UI;

/// <summary>
/// Opens and closes a city building's focus menus at one of its anchors. The idle, the upgrading and (for kinds with a
/// job of their own) the acting menu of the kind are all offered; each checks its own requirements as it opens, so only the one that fits the building stays.
/// The city scene's building object calls <see cref="Open"/> when the player selects the building and
/// <see cref="Close"/> when the focus leaves it.
/// </summary>
public static class BuildingFocusMenus
{
    private static readonly FrozenDictionary<BuildingLevelType, Type[]> Menus = new Dictionary<BuildingLevelType, Type[]>
    {
        [BuildingLevelType.Academy] = [typeof(Idle.AcademyMenu), typeof(Upgrading.AcademyMenu), typeof(Acting.AcademyMenu)],
        [BuildingLevelType.AuctionHouse] = [typeof(Idle.AuctionHouseMenu), typeof(Upgrading.AuctionHouseMenu)],
        [BuildingLevelType.Bank] = [typeof(Idle.BankMenu)],
        [BuildingLevelType.ArcherBarracks] = [typeof(Idle.BarracksMenu), typeof(Upgrading.BarracksMenu), typeof(Acting.BarracksMenu)],
        [BuildingLevelType.ArtilleryBarracks] = [typeof(Idle.BarracksMenu), typeof(Upgrading.BarracksMenu), typeof(Acting.BarracksMenu)],
        [BuildingLevelType.CavalryBarracks] = [typeof(Idle.BarracksMenu), typeof(Upgrading.BarracksMenu), typeof(Acting.BarracksMenu)],
        [BuildingLevelType.InfantryBarracks] = [typeof(Idle.BarracksMenu), typeof(Upgrading.BarracksMenu), typeof(Acting.BarracksMenu)],
        [BuildingLevelType.Blacksmith] = [typeof(Idle.BlacksmithMenu), typeof(Upgrading.BlacksmithMenu), typeof(Acting.BlacksmithMenu)],
        [BuildingLevelType.CityWall] = [typeof(Idle.CityWallMenu), typeof(Upgrading.CityWallMenu)],
        [BuildingLevelType.Hall] = [typeof(Idle.HallMenu), typeof(Upgrading.HallMenu)],
        [BuildingLevelType.HallOfAlliance] = [typeof(Idle.HallOfAllianceMenu), typeof(Upgrading.HallOfAllianceMenu)],
        [BuildingLevelType.HallOfHeroes] = [typeof(Idle.HallOfHeroesMenu)],
        [BuildingLevelType.HallOfWar] = [typeof(Idle.HallOfWarMenu), typeof(Upgrading.HallOfWarMenu)],
        [BuildingLevelType.Hospital] = [typeof(Idle.HospitalMenu), typeof(Upgrading.HospitalMenu), typeof(Acting.HospitalMenu)],
        [BuildingLevelType.Warehouse] = [typeof(Idle.StorehouseMenu), typeof(Upgrading.StorehouseMenu)],
        [BuildingLevelType.Trap] = [typeof(Idle.TrapTowerMenu), typeof(Upgrading.TrapTowerMenu), typeof(Acting.TrapTowerMenu)],
        [BuildingLevelType.WatchTower] = [typeof(Idle.WatchtowerMenu), typeof(Upgrading.WatchtowerMenu)],
    }.ToFrozenDictionary();

    /// <summary>The menus of the kind, idle first; none for kinds without a focus menu.</summary>
    public static IReadOnlyList<Type> Of(BuildingLevelType kind) => Menus.TryGetValue(kind, out var menus) ? menus : [];

    /// <summary>Offers the kind's menus at <paramref name="anchor"/>; the one that stays open, or none.</summary>
    public static UiBehaviour? Open(IBuddyBuilding anchor)
    {
        ArgumentNullException.ThrowIfNull(anchor);
        var windows = UiSystem.Required;
        if (!anchor.Valid)
        {
            return null;
        }

        UiBehaviour? open = null;
        foreach (var menu in Of(anchor.Value.Record.BuildingLevelType))
        {
            if (windows.Open(menu, anchor) is { IsOpen: true } shown)
            {
                open = shown;
            }
        }

        return open;
    }

    /// <summary>Closes whichever of the kind's menus stands at <paramref name="anchor"/>.</summary>
    public static void Close(IBuddyBuilding anchor)
    {
        ArgumentNullException.ThrowIfNull(anchor);
        var windows = UiSystem.Required;

        foreach (var type in Menus.Values.SelectMany(static menus => menus).Distinct())
        {
            windows.Close(type, anchor);
        }
    }
}
