using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI.Components;

/// <summary>Takes the player to a kingdom-map tile: the map is shown, focused on the tile, and every popup and window closes.</summary>
public static class MapJump
{
    public static void To(Hex hex)
    {
        // The window framework also serves windows and rows built in hosts without the scene service or the root object
        // (the row and block tests, the catalogue's scenes, the quit message): what needs it is then skipped.
        if (SceneSystem.Instance?.Current is { } scene && scene.ActiveSubScene is not FieldSubScene)
        {
            scene.Active<FieldSubScene>();
        }

        KingdomObjectSelectionHelper.FocusTo(GameManager.Instance?.Managers.TileManager.FindByHex(hex) ?? new Tile(hex));
        UiSystem.Required.CloseAllPopupAndWindow();
    }
}
