using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI.Components;

/// <summary>Takes the player to a kingdom-map tile: the map is shown, focused on the tile, and every popup and window closes.</summary>
public static class MapJump
{
    public static void To(Hex hex)
    {
        if (SceneSystem.Required.Current is { } scene && scene.ActiveSubScene is not FieldSubScene)
        {
            scene.Active<FieldSubScene>();
        }

        KingdomObjectSelectionHelper.FocusTo(GameManager.Required.Managers.TileManager.FindByHex(hex) ?? new Tile(hex));
        UiSystem.Required.CloseAllPopupAndWindow();
    }
}
