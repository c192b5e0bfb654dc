using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.Buildings;

/// <summary>
/// The one door from a tapped city building to its menus. The kind component names its building, its menu (the key of
/// the quest dialog that plays before the menu opens, "BlacksmithMenu" and so on) and the anchor the menu stands at;
/// the menus close when the building loses the focus (<see cref="BuildingBehaviour.OnClose"/>). Until the building
/// windows answer here, the player is told the content is not ready.
/// </summary>
public static class BuildingMenus
{
    public static void Open(Building building, string menu, IBuddyBuilding anchor) => UiSystem.Instance?.ShowContentNotReadyMessage();
}
