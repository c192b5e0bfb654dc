using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The room creation view, where players picked through their menus gather into a new room, and the small settings
/// panel of a group or private room with its leave button.
/// </summary>
public sealed partial class ChatPopup
{
    public const string RoomCreateView = "sys_room_create_view";
    public const string RoomUserList = "sys_room_user_list";
    public const string RoomCreationDisable = "sys_room_creation_disable";
    public const string RoomCreationButton = "sys_room_creation_btn";
    public const string RoomCreationCloseButton = "sys_room_creation_close_btn";
    public const string RoomSetting = "sys_room_setting";
    public const string RoomSettingButton = "sys_room_setting_btn";
    public const string RoomLeaveButton = "sys_room_leave_btn";

    /// <summary>The room creation view is shown.</summary>
    public bool RoomCreation => Find(RoomCreateView) is { ActiveInHierarchy: true };

    /// <summary>The players gathered for the new room, the local player first.</summary>
    public IReadOnlyList<ChatUserEntry> RoomUserEntities => [.. LiveRows<ChatUserEntry>(RoomUserList)];

    public void OpenRoomCreation(bool open)
    {
        if (!open)
        {
            SetActive(RoomCreateView, false);
            SetActive(RoomUserList, false);
            return;
        }

        foreach (var row in RoomUserEntities)
        {
            row.SceneObject.Destroy();
        }

        SetActive(RoomCreateView, true);
        SetActive(RoomUserList, true);
        if (My.User is { } me)
        {
            AddUserRow(RoomUserList, UserListType.Me, me, useConnectCheck: false);
        }

        if (My.User?.AllianceCenter.Active is not null)
        {
            AddAllianceRows();
        }

        AddFriendRows();
    }

    /// <summary>Sends the new room with every gathered player but the local one; one other player makes it private.</summary>
    public void OnRoomCreation()
    {
        var ids = RoomUserEntities.Select(static row => row.UserInstanceId).Where(static id => id != My.UserInstanceId).ToArray();
        SendAndWait(new ChatRoomCreation
        {
            UserInstanceIds = ids,
            Privacy = ids.Length < 2 ? ChatRoomPrivacyType.Private : ChatRoomPrivacyType.Public,
        });
    }

    public void OnRemoveAtRoom(User user)
    {
        RoomUserEntities.FirstOrDefault(row => row.User == user)?.SceneObject.Destroy();
        UpdateRoomCreationDisable();
    }

    private void OnCreateRoom()
    {
        SetActive(RoomSetting, false);
        ShowUserList(true);
        HideUserListButtons();
        SetActive(AddFriendButton, false);
        OpenRoomCreation(true);
    }

    private void AddToRoom(long userInstanceId)
    {
        if (GameManager.Required.Managers.UserManager.FindByInstanceId(userInstanceId) is not { } user)
        {
            return;
        }

        if (RoomUserEntities.All(row => row.User != user))
        {
            AddUserRow(RoomUserList, UserListType.Me, user, useConnectCheck: false, useRemoveButton: true, listen: row => row.OnRemove += OnRemoveAtRoom);
        }

        UpdateRoomCreationDisable();
    }

    // Counted after the frame's removals, which stay in the hierarchy until the frame ends.
    private void UpdateRoomCreationDisable() => SetActive(RoomCreationDisable, RoomUserEntities.Count < 2);

    private void OnRoomSetting()
    {
        if (ActiveChatRoom is { GroupChatRoom: true } or { PrivateChatRoom: true })
        {
            SetActive(RoomSetting, true);
        }
    }

    private void OnRoomLeave()
    {
        SetActive(RoomSetting, false);
        if (ActiveChatRoom is not { Record.InstanceId: not 0 } room)
        {
            return;
        }

        SendAndWait(new ChatRoomLeaving { RoomInstanceId = room.Record.InstanceId });
        OnInstanceTab();
    }
}
