using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI.MovableBuildingMenu;
using Varnis.Client.UI.MovableBuildingUpMenu;

namespace Varnis.Client.UI;

/// <summary>
/// Opens and closes a movable building's focus menus at its slot. All four are offered; each checks its own
/// requirement as it opens, so only the one that fits the building's state stays.
/// </summary>
public static class MovableBuildingFocusMenus
{
    private static readonly Type[] Menus = [typeof(SuperBuildingMenu), typeof(SuperBuildingBuildMenu), typeof(SuperBuildingLevelUpMenu), typeof(SuperBuildingTearDownMenu)];

    /// <summary>Offers the menus at <paramref name="anchor"/>; the one that stays open, or none.</summary>
    public static UiBehaviour? Open(IBuddySuperBuilding anchor)
    {
        ArgumentNullException.ThrowIfNull(anchor);
        var windows = UiSystem.Required;
        if (!anchor.Valid)
        {
            return null;
        }

        UiBehaviour? open = null;
        foreach (var menu in Menus)
        {
            if (windows.Open(menu, anchor) is { IsOpen: true } shown)
            {
                open = shown;
            }
        }

        return open;
    }

    /// <summary>Closes whichever menu stands at <paramref name="anchor"/>.</summary>
    public static void Close(IBuddySuperBuilding anchor)
    {
        ArgumentNullException.ThrowIfNull(anchor);
        foreach (var menu in Menus)
        {
            UiSystem.Required.Close(menu, anchor);
        }
    }
}
