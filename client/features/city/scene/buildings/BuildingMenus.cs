using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;

namespace Varnis.Client.Buildings;

/// <summary>
/// The one door from a tapped city building to its menus. The kind component names its building, its menu (the key of
/// the quest dialog that plays before the menu opens, "BlacksmithMenu" and so on) and the anchor the menu stands at;
/// the menus close when the building loses the focus (<see cref="Close"/>). A kind without a focus menu, or one whose
/// menus all refuse to open, tells the player the content is not ready, unless the tap did something else already.
/// </summary>
public static class BuildingMenus
{
    public static void Open(Building building, string menu, IBuddyBuilding anchor, bool quietWithoutMenu = false)
    {
        ArgumentNullException.ThrowIfNull(building);
        if ((BuildingFocusMenus.Of(building.Record.BuildingLevelType).Count == 0 || BuildingFocusMenus.Open(anchor) is null) && !quietWithoutMenu)
        {
            UiSystem.Required.ShowContentNotReadyMessage();
        }
    }

    /// <summary>Closes the building's menus at every anchor a kind opens them at.</summary>
    public static void Close(params IBuddyBuilding[] anchors)
    {
        foreach (var anchor in anchors)
        {
            BuildingFocusMenus.Close(anchor);
        }
    }
}
