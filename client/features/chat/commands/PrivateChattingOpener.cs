using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Opens the private chat with another player: the room held already, else the one the server makes for the two.
/// A room that has not arrived with the success is reported late; a refusal says the player's state changed.
/// </summary>
/// <remarks>Argument 0: the other player's user id.</remarks>
public sealed class PrivateChattingOpener : Command
{
    protected override void OnStart()
    {
        OnOk += _ => Open();
        OnCancel += _ => ClientWindows.Current.ShowMessage("$str_ui_user_state_changed");
        if (Arguments is not [long userInstanceId, ..] || userInstanceId == 0 || userInstanceId == My.UserInstanceId)
        {
            Cancel();
            return;
        }

        if (Rooms?.FindPrivate(userInstanceId) is not null)
        {
            Ok();
            return;
        }

        SendAndWait(new PrivateChatRoomCreation { UserInstanceId = userInstanceId }, Ok, Cancel, _ => Cancel());
    }

    private static UserChatRoomCenter? Rooms => My.User?.ChatRoomCenter;

    private void Open()
    {
        if (Arguments is not [long userInstanceId, ..] || Rooms is not { } rooms || rooms.FindPrivate(userInstanceId) is not { } room)
        {
            ClientWindows.Current.ShowMessage("$str_msg_error_response_delayed");
            return;
        }

        rooms.InstanceChatRoomList = false;
        rooms.Active = room;
        UiSystem.Required.Open<ChatPopup>();
    }
}
