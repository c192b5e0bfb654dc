/*
 * Drives the creation of a group chat room in two requests. Ticking rows under the friend or
 * alliance tab fills _selectedUsers, which each update prunes to fit the open tab. The create
 * button checks the title and sends ChatRoomCreation; its success calls InviteIntoNewRoom, which
 * finds the new room by comparing ids with _createdChatRoomIds, sends the invitations and opens
 * the chat on that room. The success of the invitation request then closes the popup.
 */
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Makes a group room and invites the ticked friends or alliance members into it. The room the server made is
/// told apart from the rooms held before the request, and the invitations follow its creation.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatRoomCreatePopup : MainUiBehaviour
{
    public const string FriendTab = "sys_friend_tab_tgl";
    public const string AllianceTab = "sys_alliance_tab_tgl";
    public const string SearchAllowToggle = "sys_search_allow_tgl";
    public const string TitleInput = "sys_chat_room_title_input";
    public const string CreateButton = "sys_create_btn";
    public const string FriendActiveText = "sys_friend_active_text";
    public const string FriendInactiveText = "sys_friend_inactive_text";
    public const string AllianceActiveText = "sys_alliance_active_text";
    public const string AllianceInactiveText = "sys_alliance_inactive_text";
    public const string MemberList = "sys_list";
    public const string NoTitleKey = "$str_ui_chat_group_impossible_title";

    /// <summary>
    /// Kept apart from the rows, so a tick outlives its row: UpdateMemberList gives it back through
    /// SetSelectStatus.
    /// </summary>
    private readonly List<User> _selectedUsers = [];
    /// <summary>
    /// Despite the name, these are the ids InviteIntoNewRoom must skip, not the id of the new room.
    /// </summary>
    private long[] _createdChatRoomIds = [];

    public bool AllowSearchChatRoom => Find<Toggle>(SearchAllowToggle)?.IsOn == true;

    public InputField? ChatRoomTitleInputField => Find<InputField>(TitleInput);

    public IReadOnlyList<User> SelectedUsers => _selectedUsers;

    public IReadOnlyList<ChatMemberCheckListEntry> Rows =>
        [.. List.GetAllEntries<ChatMemberCheckListEntry>(MemberList).Where(static row => row.SceneObject is { IsDestroyRequested: false })];

    private IEnumerable<ChatRoom> MyAllChatRoom => ParameterCenter.MyUser?.ChatRoomCenter.All ?? [];

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.UserListening = true;
        AddToggleClickHandler(FriendTab, OnFriendTabToggleClick);
        AddToggleClickHandler(AllianceTab, OnAllianceTabToggleClick);
        AddButtonClickHandler(CreateButton, OnCreateChatRoomButtonClick);
        OnActivated += () =>
        {
            SetToggle(FriendTab, true);
            SetToggle(SearchAllowToggle, false);
            SetInputFieldText(TitleInput, string.Empty);
            _selectedUsers.Clear();
            return true;
        };
        OnUpdate += () =>
        {
            SetActive(AllianceTab, ParameterCenter.MyAlliance is not null);
            PruneSelection();
        };
        OnRequestSucceeded += packet =>
        {
            switch (packet)
            {
                case ChatRoomCreation:
                    InviteIntoNewRoom();
                    break;
                case ChatRoomMemberInviting:
                    Close();
                    break;
            }
        };
    }

    public void OnFriendTabToggleClick(bool isOn)
    {
        SetActive(FriendActiveText, isOn);
        SetActive(FriendInactiveText, !isOn);
        if (isOn)
        {
            UpdateFriendMemberList();
        }
    }

    public void OnAllianceTabToggleClick(bool isOn)
    {
        SetActive(AllianceActiveText, isOn);
        SetActive(AllianceInactiveText, !isOn);
        if (isOn)
        {
            UpdateAllianceMemberList();
        }
    }

    /// <summary>
    /// OfType drops friends whose active user is null, so each row has a user to show.
    /// </summary>
    public void UpdateFriendMemberList() => UpdateMemberList(ParameterCenter.AllMyFriend.Select(static friend => friend.UserCenter.Active).OfType<User>());

    /// <summary>
    /// Without an alliance the list is empty. The player's own entry is dropped by id, so one is
    /// not offered as one's own guest.
    /// </summary>
    public void UpdateAllianceMemberList() => UpdateMemberList((ParameterCenter.MyAlliance?.AllianceMemberCenter.All ?? [])
        .Select(static member => member.UserCenter.Active).OfType<User>()
        .Where(static user => user.Record.InstanceId != My.UserInstanceId));

    public void OnCreateChatRoomButtonClick()
    {
        var title = ChatRoomTitleInputField?.Text ?? string.Empty;
        // A missing input field counts as an empty title. A title of blanks is refused as well,
        // and no request goes out.
        if (string.IsNullOrWhiteSpace(title))
        {
            UiSystem.Required.ShowMessage(NoTitleKey);
            return;
        }

        // The search toggle picks the privacy: on gives Closed, which the settings popup shows as
        // searchable, and off gives Unlisted.
        SendAndWait(new ChatRoomCreation
        {
            Title = title,
            Privacy = AllowSearchChatRoom ? ChatRoomPrivacyType.Closed : ChatRoomPrivacyType.Unlisted,
            Description = string.Empty,
        });
        _createdChatRoomIds = [.. MyAllChatRoom.Select(static room => room.Record.InstanceId)];
    }

    // Only a room the player owns counts as the new one: another's room that arrived meanwhile must not get the
    // invitations, and without a new room nothing is sent.
    private void InviteIntoNewRoom()
    {
        // With ids 4 and 7 stored and rooms 4, 7 and 9 now held, room 9 is taken, provided the
        // player owns it.
        var room = MyAllChatRoom.FirstOrDefault(room => !_createdChatRoomIds.Contains(room.Record.InstanceId) && room.ChatMemberCenter.MyMember is { Owner: true });
        if (room is null || ParameterCenter.MyUser is not { } me)
        {
            return;
        }

        // With nobody ticked the request still goes out with an empty list, and its success is
        // what closes the popup.
        SendAndWait(new ChatRoomMemberInviting { RoomInstanceId = room.Record.InstanceId, UserInstanceIds = [.. _selectedUsers.Select(static user => user.Record.InstanceId)] });
        me.ChatRoomCenter.Active = room;
        me.ChatRoomCenter.InstanceChatRoomList = true;
        UiSystem.Required.Open<ChatPopup>();
    }

    private void UpdateMemberList(IEnumerable<User> users)
    {
        var listed = users.ToList();
        // Sweep returns the surviving rows keyed by user, so the loop below can tell whom to
        // refresh and whom to add.
        var kept = RowSweep.Sweep(Rows, listed.ToHashSet(), static row => row.User);
        foreach (var user in listed)
        {
            if (kept.GetValueOrDefault(user) is { } shown)
            {
                shown.User = user;
                shown.Open();
                shown.SetSelectStatus(_selectedUsers.Contains(user));
                continue;
            }

            if (List.Add<ChatMemberCheckListEntry>(MemberList, row =>
                {
                    row.User = user;
                    row.OnToggled += RowToggled;
                }) is { } added)
            {
                // Recording the new row lets a user who occurs twice in the list reuse it instead
                // of getting a second one.
                kept[user] = added;
                added.Open();
                added.SetSelectStatus(_selectedUsers.Contains(user));
            }
        }
    }

    private void RowToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (row is not ChatMemberCheckListEntry { User: { } user })
        {
            return;
        }

        if (!isOn)
        {
            _selectedUsers.Remove(user);
        }
        else if (!_selectedUsers.Contains(user))
        {
            // Reached only when the user is not yet listed, so a repeated "on" event can't put the
            // same id into the invitation twice.
            _selectedUsers.Add(user);
        }
    }

    /// <summary>
    /// Keeps the selection within what the open tab offers, so ticks do not add up across tabs. For
    /// example, a ticked friend from outside the alliance is dropped on the next update after
    /// switching to the alliance tab. Deleted users go under either tab, and also when neither is
    /// on.
    /// </summary>
    private void PruneSelection()
    {
        var myAlliance = ParameterCenter.MyAlliance?.Record.AllianceInstanceId;
        if (Find<Toggle>(FriendTab)?.IsOn == true)
        {
            _selectedUsers.RemoveAll(static user => user.Record.Deleted || !user.FriendCenter.Friend);
        }
        else if (Find<Toggle>(AllianceTab)?.IsOn == true)
        {
            _selectedUsers.RemoveAll(user => user.Record.Deleted || user.AllianceCenter.AllianceInstanceId != myAlliance);
        }
        else
        {
            _selectedUsers.RemoveAll(static user => user.Record.Deleted);
        }
    }
}
