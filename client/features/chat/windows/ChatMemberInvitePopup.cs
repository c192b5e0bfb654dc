/*
 * Fills one shared list with tick rows or button rows, depending on the tab that is on, and turns
 * choices into invitation packets. The friend and alliance tabs go through UpdateCheckList, whose
 * rows report to CheckToggled; that maintains _selectedUsers, which OnInviteClick sends as one
 * packet and then empties. The search tab goes through UpdateSearchResultList, and a row's button
 * there sends at once without using the selection. Each update refreshes the open tab's rows and
 * drops selected players who no longer qualify.
 */
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Invites players into the active group room: ticked on the friend or alliance tab and sent together, or found on
/// the search tab among the players the client holds (by name and kingdom number) and invited one by one.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatMemberInvitePopup : MainUiBehaviour
{
    public const string FriendTab = "sys_friend_tab_tgl";
    public const string AllianceTab = "sys_alliance_tab_tgl";
    public const string SearchTab = "sys_search_tab_tgl";
    public const string SearchPanel = "sys_search";
    public const string SearchInput = "sys_search_input";
    public const string KingdomInput = "sys_sever_input";
    public const string SearchButton = "sys_search_btn";
    public const string InviteButton = "sys_invite_btn";
    public const string TitleText = "sys_title_text";
    public const string MemberList = "sys_list";
    public const string SuccessKey = "$str_ui_chat_invite_success";

    /// <summary>
    /// The ticks are kept here and not in the rows, so they survive a row being destroyed or made
    /// anew. Players stand in the order they were ticked, without duplicates, since CheckToggled
    /// tests before it adds.
    /// </summary>
    private readonly List<User> _selectedUsers = [];

    public IReadOnlyList<User> SelectedUsers => _selectedUsers;

    private ChatRoom? ActiveRoom => ParameterCenter.MyUser?.ChatRoomCenter.Active;

    /// <summary>
    /// Rows already marked for destruction are left out, so that a refresh does not reuse a row
    /// that is about to vanish.
    /// </summary>
    public IReadOnlyList<ChatMemberCheckListEntry> CheckRows =>
        [.. List.GetAllEntries<ChatMemberCheckListEntry>(MemberList).Where(static row => row.SceneObject is { IsDestroyRequested: false })];

    public IReadOnlyList<ChatMemberButtonListEntry> ButtonRows =>
        [.. List.GetAllEntries<ChatMemberButtonListEntry>(MemberList).Where(static row => row.SceneObject is { IsDestroyRequested: false })];

    /// <summary>Not in the room, or put out of it or gone: the room's own people are never offered.</summary>
    public bool CanInvite(User user) =>
        user.ChatMemberCenter.All.FirstOrDefault(member => member.ChatRoomCenter.Active is { } room && room == ActiveRoom) is not { } held || held.Invitable;

    /// <summary>
    /// The held players a search finds: not oneself, not in the room unless only invited, of the kingdom whose number
    /// is given (a text that is no 16-bit number matches no one), and whose name contains the text, letter case kept.
    /// </summary>
    public IEnumerable<User> SearchAndGetUsers(string name, string kingdom)
    {
        short? number = null;
        if (!string.IsNullOrEmpty(kingdom))
        {
            // "70000" is beyond the 32767 a short can hold and fails just as "abc" does, ending
            // the search with no result; "12" with spaces around it still parses as 12.
            if (!short.TryParse(kingdom, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
            {
                return [];
            }

            number = parsed;
        }

        // A player without an active kingdom fails a kingdom filter, because null does not equal
        // the wanted number, and a missing name fails a name filter. An empty text switches its
        // filter off.
        return ParameterCenter.AllUsers.Where(user =>
            user.Record.InstanceId != My.UserInstanceId
            && user.ChatMemberCenter.All.FirstOrDefault(member => member.ChatRoomCenter.Active is { } room && room == ActiveRoom) is null or { Invitee: true }
            && (number is not { } wanted || user.KingdomCenter.Active?.Record.Number == wanted)
            && (string.IsNullOrEmpty(name) || user.Name.NickNameWithAllianceCode?.Contains(name, StringComparison.Ordinal) == true)).ToList();
    }

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.ChatMemberListening = true;
        Listener.UserListening = true;
        AddToggleClickHandler(FriendTab, isOn => OnListTab(isOn, "sys_friend_tab", UpdateFriendList));
        AddToggleClickHandler(AllianceTab, isOn => OnListTab(isOn, "sys_alliance_tab", UpdateAllianceList));
        AddToggleClickHandler(SearchTab, OnSearchTabToggleClick);
        AddButtonClickHandler(SearchButton, () =>
        {
            _selectedUsers.Clear();
            UpdateSearchResultList();
        });
        AddButtonClickHandler(InviteButton, OnInviteClick);
        OnActivated += () =>
        {
            SetInputFieldText(SearchInput, string.Empty);
            SetInputFieldText(KingdomInput, string.Empty);
            SetLabelWrittenText(TitleText, ActiveRoom?.Title ?? string.Empty);
            SetToggle(FriendTab, true);
            // Needed besides the clearing in OnListTab: if the friend tab is already on, SetToggle
            // changes nothing, and ticks from an earlier opening could remain.
            _selectedUsers.Clear();
            return true;
        };
        OnUpdate += () =>
        {
            Find<Button>(InviteButton)?.Interactable = _selectedUsers.Count > 0;
            if (IsOn(FriendTab))
            {
                UpdateFriendList();
                // A tick can outlive its reason, so a player who was deleted or is no longer a
                // friend is dropped before an invitation can include them. The other branches do
                // the same by their own rule: still in one's alliance, or merely not deleted.
                _selectedUsers.RemoveAll(static user => user.Record.Deleted || !user.FriendCenter.Friend);
            }
            else if (IsOn(AllianceTab))
            {
                UpdateAllianceList();
                var alliance = ParameterCenter.MyAlliance?.Record.AllianceInstanceId;
                _selectedUsers.RemoveAll(user => user.Record.Deleted || user.AllianceCenter.AllianceInstanceId != alliance);
            }
            else if (IsOn(SearchTab))
            {
                UpdateSearchResultList();
                _selectedUsers.RemoveAll(static user => user.Record.Deleted);
            }

            SetActive(AllianceTab, ParameterCenter.MyAlliance is not null);
        };
        OnRequestSucceeded += packet =>
        {
            // The joint invitation and a search row's single one use the same packet type, so both
            // show this message.
            if (packet is ChatRoomMemberInviting)
            {
                UiSystem.Required.ShowMessage(SuccessKey);
            }
        };
    }

    public void OnSearchTabToggleClick(bool isOn)
    {
        SetActive("sys_search_tab_active_text", isOn);
        SetActive("sys_search_tab_inactive_text", !isOn);
        SetActive(SearchPanel, isOn);
        SetActive(InviteButton, !isOn);
        if (isOn)
        {
            UpdateSearchResultList();
        }
    }

    public void OnInviteClick()
    {
        if (ActiveRoom is not { } room || _selectedUsers.Count == 0)
        {
            return;
        }

        // The ids are copied into the packet before the list is cleared, so clearing does not
        // empty the request. The rows lose their ticks at the next UpdateCheckList, which sets
        // them from the list.
        SendAndWait(new ChatRoomMemberInviting { RoomInstanceId = room.Record.InstanceId, UserInstanceIds = [.. _selectedUsers.Select(static user => user.Record.InstanceId)] });
        _selectedUsers.Clear();
    }

    /// <summary>A search row's invite button invites its one player.</summary>
    public void ChatMemberButtonListEntry_OnClicked(SubUiBehaviour row, string control)
    {
        // The row raises its click event for its other buttons too, so the control's name is
        // checked; otherwise a tap on the picture would also send an invitation.
        if (control == ChatMemberButtonListEntry.Button && row is ChatMemberButtonListEntry { User: { } user } && ActiveRoom is { } room)
        {
            SendAndWait(new ChatRoomMemberInviting { RoomInstanceId = room.Record.InstanceId, UserInstanceIds = [user.Record.InstanceId] });
        }
    }

    private bool IsOn(string toggle) => Find<Toggle>(toggle)?.IsOn == true;

    private void OnListTab(bool isOn, string captions, Action update)
    {
        // Runs when a tab goes on and also when it goes off, so ticks from one tab are not carried
        // over to the next.
        _selectedUsers.Clear();
        SetActive(captions + "_active_text", isOn);
        SetActive(captions + "_inactive_text", !isOn);
        if (isOn)
        {
            update();
        }
    }

    private void UpdateFriendList() => UpdateCheckList(ParameterCenter.AllMyFriend.Select(static friend => friend.UserCenter.Active).OfType<User>());

    private void UpdateAllianceList() => UpdateCheckList((ParameterCenter.MyAlliance?.AllianceMemberCenter.All ?? []).Select(static member => member.UserCenter.Active).OfType<User>());

    private void UpdateCheckList(IEnumerable<User> users)
    {
        var listed = users.Where(user => user.Record.InstanceId != My.UserInstanceId && CanInvite(user)).ToList();
        var shown = RowSweep.Sweep(CheckRows, listed.ToHashSet(), static row => row.User);

        // The search tab puts its rows into the same list control, so they have to go before the
        // tick rows are shown.
        foreach (var row in ButtonRows)
        {
            row.SceneObject.Destroy();
        }

        foreach (var user in listed)
        {
            var row = shown.GetValueOrDefault(user);
            if (row is not null)
            {
                row.User = user;
                row.Open();
            }
            else
            {
                // The toggle handler is attached only when a row is made. Attaching it to reused
                // rows as well would run CheckToggled several times for one tap.
                row = List.Add<ChatMemberCheckListEntry>(MemberList, added =>
                {
                    added.User = user;
                    added.OnToggled += CheckToggled;
                });
                row?.Open();
            }

            // A change made here reaches CheckToggled like a tap, but the value comes from
            // _selectedUsers itself, so the handler finds nothing to add or remove.
            row?.SetSelectStatus(_selectedUsers.Contains(user));
        }
    }

    // The search makes a button row per found player, its button offered, kept while the player is still found.
    private void UpdateSearchResultList()
    {
        // A missing input field counts as empty text. With both texts empty the search lists all
        // held players except oneself and those in the room who are not mere invitees.
        var found = SearchAndGetUsers(Find<InputField>(SearchInput)?.Text ?? string.Empty, Find<InputField>(KingdomInput)?.Text ?? string.Empty).ToList();
        var shown = RowSweep.Sweep(ButtonRows, found.ToHashSet(), static row => row.User);

        foreach (var row in CheckRows)
        {
            row.SceneObject.Destroy();
        }

        foreach (var user in found)
        {
            if (shown.GetValueOrDefault(user) is { } row)
            {
                row.Open();
                continue;
            }

            List.Add<ChatMemberButtonListEntry>(MemberList, row =>
            {
                row.SetMemberInvite(user);
                row.ButtonActive = true;
                row.OnClicked += ChatMemberButtonListEntry_OnClicked;
            })?.Open();
        }
    }

    private void CheckToggled(SubUiBehaviour row, string name, bool isOn)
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
            _selectedUsers.Add(user);
        }

        // Set here as well as in the update, so that the button answers a tick at once.
        Find<Button>(InviteButton)?.Interactable = _selectedUsers.Count > 0;
    }
}
