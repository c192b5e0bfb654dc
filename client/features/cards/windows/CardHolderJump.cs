using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>Takes the player from a card's window to a holder's tile on the kingdom map, entering the map first from the city.</summary>
internal static class CardHolderJump
{
    public const string MoveDisabledKey = "$str_ui_msg_toast_move_disable";

    public static void To(Hex hex)
    {
        if (hex == Hex.NaN)
        {
            UiSystem.Required.ShowSmallMessage(LocaleStringSystem.Text(MoveDisabledKey));
            return;
        }

        UiSystem.Required.Close<CardInfo>();
        UiSystem.Required.Close<CardBook>();
        if (SceneSystem.Required.Current is { } scene && scene.ActiveSubScene is not FieldSubScene)
        {
            scene.Active<FieldSubScene>();
        }

        FieldCameraBehaviour.MoveImmediately(hex.World3D.ToEngineForm());
    }
}
