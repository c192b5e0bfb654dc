/*
 * Explains which windows, marks and menus of the kingdom map stay unopened, grouping names under a
 * shared reason. The lists of AllianceUnreachedWindows and WarfareUnreachedWindows refer to this
 * one for the focus menus, so their reasons stand or fall with the entry here.
 */
namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The kingdom map's windows, marks and menus that the explorations do not reach, each with the reason.</summary>
internal static class MapUnreachedWindows
{
    /// <summary>
    /// One reason answers for four menus. The two castle menus open only each other, so a way into
    /// either would bring the other within reach too, and both names would have to leave the group.
    /// </summary>
    private const string MapFocusMenu = "a focus menu of the map that the game opens from nowhere: selecting a castle opens its information popup (CastleInfo) instead and selecting an alliance building its information bubble or the altar's menu, the two castle menus open only each other, when a castle's alliance changes while one is open, and the two alliance building menus are opened by nothing";

    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("nothing in the game opens it: no view of a castle asks for the mark with the player's picture", ["FieldCastleThumbnail"]),
            new(MapFocusMenu, ["FocusMenuAllianceBuilding", "FocusMenuAllyCastle", "FocusMenuEnemyAllianceBuilding", "FocusMenuEnemyCastle"]),
            new("the march tag over a fight: nothing in the game opens it", ["FieldMarchOnAttack"]),
            new("the tactics menus and the information window opened from them: nothing in the game opens a tactics menu, since the map's and the city's tactics buttons open the lord skill popup (and the city's menu, asked, would refuse as not ready)", ["FieldTacticsMenu", "LobbyTacticsMenu", "TacticsInfoPopup"]),
            new("the empty tile's bookmark-and-share menu: selecting an empty tile opens its information popup (EmptyTileInfo), which offers the bookmark and the share itself, and nothing opens the menu", ["FocusMenuDetailEmptyTile"]),
        ];
}
