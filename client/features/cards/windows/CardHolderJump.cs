using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// Takes the player from a card's window to a holder's tile on the kingdom map. From the city it leaves through the
/// city's own exit button, and the camera goes to the tile once the map has been entered, so the map's opening does
/// not undo it.
/// </summary>
internal static class CardHolderJump
{
    public const string MoveDisabledKey = "$str_ui_msg_toast_move_disable";

    public static void To(Hex target)
    {
        if (TileAt(target) is not { } tile)
        {
            UiSystem.Required.ShowSmallMessage(LocaleStringSystem.Text(MoveDisabledKey));
            return;
        }

        var windows = UiSystem.Required;
        windows.Close<CardInfo>();
        windows.Close<CardBook>();
        if (SceneSystem.Required.Current?.ActiveSubScene is not LobbySubScene)
        {
            MoveCamera(tile);
        }
        else if (windows.All.OfType<LobbyOutButton>().FirstOrDefault(static button => button.IsOpen) is { } exit)
        {
            // Only a change this press starts may move the camera: without the exit a later one would, long after.
            GameStateHelper.OnSubSceneChanged += AfterGate;
            exit.Click(MapSwitchTemplates.WorldButton);
        }

        void AfterGate(SubScene _)
        {
            GameStateHelper.OnSubSceneChanged -= AfterGate;
            MoveCamera(tile);
        }
    }

    // Every tile index yields a tile object, so only a row without a target (a holder whose castle is not known) has none.
    private static Tile? TileAt(Hex target) => target.Valid ? GameManager.Required.Managers.TileManager.FindByHex(target) : null;

    private static void MoveCamera(Tile tile) => FieldCameraBehaviour.MoveImmediately(tile.Hex.World3D.ToEngineForm());
}
