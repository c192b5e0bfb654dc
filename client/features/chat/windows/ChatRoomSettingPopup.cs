/*
 * Manages the player's place in the active group room and the room's search permission. Button and
 * toggle handlers send requests, and OnRequestSucceeded carries on from there: a finished role
 * change is followed by the leave request, and a finished leave or deletion closes the popup.
 * Redraw runs on each update and picks the controls by the player's role in the room.
 */
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The settings of the active group room: whether search may find it (changed by its owner and managers), leaving
/// it and, for the owner, deleting it. An owner who leaves hands the room to its first manager, else its first
/// member; with neither, the room is deleted.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatRoomSettingPopup : MainUiBehaviour
{
    public const string HorizontalLayout = "sys_horizontal_layout";
    public const string Title = "sys_title";
    public const string TitleKey = "$str_button_label_manage_chat_channel";
    public const string SearchToggle = "sys_search_tgl";
    public const string SearchInactiveToggle = "sys_search_unactive_tgl";
    public const string DeleteButton = "sys_delete_chat_room_btn";
    public const string DeleteInactiveButton = "sys_delete_chat_room_unactive_btn";
    public const string OutButton = "sys_out_btn";

    private ChatRoom? ActiveRoom => ParameterCenter.MyUser?.ChatRoomCenter.Active;

    protected override void OnInitialize()
    {
        Listener.ChatMemberListening = true;
        Listener.ChatRoomListening = true;
        SetActive(HorizontalLayout, false);
        // The template builds the header band with empty text, so the title has to be filled in
        // here.
        SetLabelLocalString(Title, TitleKey);
        AddToggleClickHandler(SearchToggle, OnSearchToggleClick);
        AddButtonClickHandler(OutButton, OnOutRoomButtonClick);
        AddButtonClickHandler(DeleteButton, OnDeleteChatRoomButtonClick);
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            switch (packet)
            {
                // Second step of an owner's exit, sent once the new owner is confirmed. Any role
                // change sent from this popup would therefore also make the player leave. If no
                // room is active by then, nothing follows.
                case ChatMemberRoleChanging when ActiveRoom is { } room:
                    SendAndWait(new ChatRoomLeaving { RoomInstanceId = room.Record.InstanceId });
                    break;
                case ChatRoomLeaving or ChatRoomDeletion:
                    Close();
                    break;
            }
        };
    }

    public void OnSearchToggleClick(bool isOn)
    {
        if (ActiveRoom is not { } room)
        {
            return;
        }

        // The packet carries title and description along with the privacy, so the current ones are
        // sent back unchanged.
        SendAndWait(new ChatRoomModifying
        {
            RoomInstanceId = room.Record.InstanceId,
            Title = room.Record.Title,
            Description = room.Record.Description,
            Privacy = isOn ? ChatRoomPrivacyType.Closed : ChatRoomPrivacyType.Unlisted,
        });
    }

    public void OnOutRoomButtonClick()
    {
        if (ActiveRoom is not { } room)
        {
            return;
        }

        var id = room.Record.InstanceId;
        var members = room.ChatMemberCenter;
        // Anyone but the owner, including a player with no member entry, can simply leave.
        if (members.MyMember is not { Owner: true })
        {
            SendAndWait(new ChatRoomLeaving { RoomInstanceId = id });
            return;
        }

        // Managers come before plain members: with one manager and three members, the manager
        // takes over. Only when both lists are empty does the room get deleted.
        if ((members.Managers.FirstOrDefault() ?? members.Members.FirstOrDefault()) is not { } successor)
        {
            SendAndWait(new ChatRoomDeletion { RoomInstanceId = id });
            return;
        }

        // Only the handover is sent here; leaving waits for its success in OnRequestSucceeded.
        SendAndWait(new ChatMemberRoleChanging { MemberInstanceId = successor.Record.InstanceId, Role = ChatMemberRoleType.Owner, RoomInstanceId = id });
    }

    public void OnDeleteChatRoomButtonClick()
    {
        if (ActiveRoom is { } room)
        {
            SendAndWait(new ChatRoomLeaving { RoomInstanceId = room.Record.InstanceId });
        }
    }

    private void Redraw()
    {
        if (ActiveRoom is not { } room)
        {
            return;
        }

        var role = room.ChatMemberCenter.MyMember?.Record.Role;
        // Each control has a live and a muted copy, and the opposite conditions below keep exactly
        // one of each pair visible.
        var plainMember = role == ChatMemberRoleType.Member;
        SetActive(SearchInactiveToggle, plainMember);
        SetActive(SearchToggle, !plainMember);
        SetActive(DeleteButton, role == ChatMemberRoleType.Owner);
        SetActive(DeleteInactiveButton, role != ChatMemberRoleType.Owner);
        SetActive(OutButton, true);

        // Showing the record's state is no request: a toggle handler here would send the privacy back, and turn a
        // public room unlisted merely by opening its settings.
        var searchable = room.Record.Privacy == ChatRoomPrivacyType.Closed;
        // Only the visible copy is set. The hidden one may hold an old value, which is corrected
        // in the Redraw that shows it.
        Find<Toggle>(plainMember ? SearchInactiveToggle : SearchToggle)?.SetIsOnWithoutNotify(searchable);
    }
}
