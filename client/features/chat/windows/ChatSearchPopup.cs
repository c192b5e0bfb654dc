/*
 * Fills one list of player rows from friend requests, a nickname search and the lord list. In
 * request mode each update redraws the requests, and in result mode a successful UserListing reply
 * draws the results; the lord list is built by a routine that the toggle starts in either mode.
 * _rows holds what is listed, _rowOf finds a row by its player, and _lordRows marks the rows the
 * lord list has claimed. Each new row passes through Keep, so a later request or lord pass finds
 * it instead of adding a second one for the same player.
 */
using System.Collections;
using Engine.Scheduling;
using Engine.UI.Controls;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Finds players by nickname and answers friend requests. It opens on the received requests; a search asks the
/// server for matching players and lists them, friends first; the lord toggle keeps a list of players a request can
/// go to, built one row a frame. All three write the one row list, each removing the rows not its own: the requests'
/// refresh at every redraw leaves the lord list's rows alone, else any listened record would empty that list.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatSearchPopup : MainUiBehaviour
{
    public const string LordToggle = "sys_lord_tgl";
    public const string ServerInput = "sys_sever_input";
    public const string SearchInput = "sys_search_input";
    public const string SearchButton = "sys_search_btn";
    public const string ResetButton = "sys_reset_btn";
    public const string NamePlaceholder = "sys_name_placeholder_txt";
    public const string LordActiveText = "sys_lord_active_txt";
    public const string LordInactiveText = "sys_lord_inactive_txt";
    public const string ChatRoomScroll = "sys_chat_room_scroll_view";
    public const string LordScroll = "sys_lord_scroll_view";
    public const string LordList = "sys_lord_list";
    public const string TooShortKey = "$str_ui_search_min";
    public const string NoOneKey = "$str_ui_search_lord";
    public const string PlaceholderKey = "$str_ui_msg_search_name_of_another_user";
    /// <summary>
    /// The shortest text a search accepts: "ab" only brings up the message, "abc" is sent. The lord
    /// list has no such limit and takes an empty text as no filter.
    /// </summary>
    public const int MinSearchLength = 3;

    private ChatUserListType _listType;
    /// <summary>
    /// The text last sent. It is kept apart from the input field, which can be edited while the
    /// reply is on its way; the results are filtered by this one.
    /// </summary>
    private string _currentSearchNick = string.Empty;
    /// <summary>
    /// Not null while the lord list is being built, which keeps a second build from starting.
    /// </summary>
    private Routine? _lordUpdateRoutine;
    /// <summary>
    /// Rows the requests' refresh must leave alone. A destroyed row has to leave this set, since a
    /// pooled row used again for a request would otherwise still pass for the lord list's.
    /// </summary>
    private readonly HashSet<ChatMemberButtonListEntry> _lordRows = [];
    private readonly MadeRows<ChatMemberButtonListEntry> _rows = new();
    /// <summary>
    /// Can still point at rows that are gone, because destroying a row does not touch it. Read it
    /// through RowOf, which drops such entries as it meets them.
    /// </summary>
    private readonly Dictionary<User, ChatMemberButtonListEntry> _rowOf = [];

    public enum ChatUserListType
    {
        FriendRequests = 0,
        SearchResults = 1,
    }

    public ChatUserListType ListType => _listType;

    public bool LordListRunning => _lordUpdateRoutine is not null;

    /// <summary>The rows shown, in list order.</summary>
    public IReadOnlyList<ChatMemberButtonListEntry> Rows => _rows.Listed;

    private string SearchText => Find<InputField>(SearchInput)?.Text ?? string.Empty;

    protected override void OnInitialize()
    {
        Listener.ChatMemberListening = true;
        Listener.ChatRoomListening = true;
        Listener.FriendListening = true;
        AddToggleClickHandler(LordToggle, OnLordToggleClick);
        AddButtonClickHandler(SearchButton, OnSearchButtonClick);
        AddButtonClickHandler(ResetButton, OnResetButtonClick);
        OnActivated += () =>
        {
            SetToggle(LordToggle, true);
            SetInputFieldText(ServerInput, string.Empty);
            SetInputFieldText(SearchInput, string.Empty);
            _listType = ChatUserListType.FriendRequests;
            return true;
        };
        OnUpdate += () =>
        {
            if (_listType == ChatUserListType.FriendRequests)
            {
                ShowRequestFriend();
            }
        };
        OnRequestSucceeded += packet =>
        {
            // Replies to the follow and refuse packets are not listings and are passed over, as is
            // a listing that arrives after the popup was activated again and went back to the
            // requests.
            if (packet is UserListing && _listType == ChatUserListType.SearchResults)
            {
                ShowSearchResults();
            }
        };
        OnShutdown += StopLordList;
    }

    public void OnLordToggleClick(bool isOn)
    {
        SetLabelLocalString(NamePlaceholder, PlaceholderKey);
        SetActive(ServerInput, isOn);
        SetActive(LordActiveText, isOn);
        SetActive(LordInactiveText, !isOn);
        SetActive(ChatRoomScroll, false);
        SetActive(LordScroll, isOn);
        if (isOn && _lordUpdateRoutine is null)
        {
            // With no row to remove and nobody to list, the routine ends without a single yield,
            // and its own reset to null can come before this assignment. Hence only a running
            // routine is kept; a finished one would block every later build.
            _lordUpdateRoutine = StartRoutine(OnUpdateLordList()).RunningOrNull();
        }
    }

    public void OnSearchButtonClick()
    {
        var text = SearchText;
        if (text.Length < MinSearchLength)
        {
            UiSystem.Required.ShowMessage(TooShortKey);
            return;
        }

        _currentSearchNick = text;
        SendAndWait(new UserListing { Nickname = text });
        _listType = ChatUserListType.SearchResults;
    }

    public void OnResetButtonClick()
    {
        SetInputFieldText(SearchInput, string.Empty);
        ShowRequestFriend();
    }

    /// <summary>The received friend requests: rows of players no longer asking go, new askers get a row.</summary>
    private void ShowRequestFriend()
    {
        var askers = ParameterCenter.AllFollowers.Select(static friend => friend.UserCenter.Active).OfType<User>().ToList();
        var asking = askers.ToHashSet();
        foreach (var row in Rows.Where(row => !_lordRows.Contains(row) && (row.User is not { } user || !asking.Contains(user))).ToList())
        {
            row.SceneObject.Destroy();
        }

        foreach (var user in askers)
        {
            // Any live row of the player counts, the lord list's included, so an asker already
            // listed there gets no request row.
            if (RowOf(user) is null)
            {
                AddRow(row => row.SetFriendRequestData(user));
            }
        }
    }

    private void ShowSearchResults()
    {
        foreach (var row in Rows)
        {
            row.SceneObject.Destroy();
        }

        _lordRows.Clear();
        // Takes the matches from the players known locally, not from the reply packet. Case is
        // ignored, so "ann" finds "Joanna" and "ANNE"; the sort is stable, so friends come first
        // and each group keeps its order.
        var found = ParameterCenter.AllUsers
            .Where(user => user.Record.InstanceId != My.UserInstanceId && (user.Record.NickName ?? string.Empty).Contains(_currentSearchNick, StringComparison.OrdinalIgnoreCase))
            .OrderBy(static user => user.FriendCenter.Friend ? 0 : 1)
            .ToList();
        foreach (var user in found)
        {
            AddRow(row => row.SetMemberInvite(user));
        }

        if (found.Count == 0)
        {
            UiSystem.Required.ShowSmallMessage(NoOneKey);
        }
    }

    /// <summary>
    /// The fill has to set the row's player, since Keep files the row under it. Accepting a request
    /// sends the same packet as making one.
    /// </summary>
    private void AddRow(Action<ChatMemberButtonListEntry> fill)
    {
        var row = List.Add<ChatMemberButtonListEntry>(LordList, row =>
        {
            fill(row);
            row.OnFriendAccept += user => SendAndWait(new FriendFollowing { UserInstanceId = user.Record.InstanceId });
            row.OnFriendIgnore += user => SendAndWait(new FriendRefusing { UserInstanceId = user.Record.InstanceId });
            row.OnFriendRequest += user => SendAndWait(new FriendFollowing { UserInstanceId = user.Record.InstanceId });
            row.OnInvite += static _ => { };
        });
        Keep(row)?.Open();
    }

    private ChatMemberButtonListEntry? Keep(ChatMemberButtonListEntry? row)
    {
        // A row without a player is listed but not filed, so RowOf cannot find it.
        if (_rows.Add(row)?.User is { } user)
        {
            _rowOf[user] = row!;
        }

        return row;
    }

    // A row found by its player, not by a pass over the rows for each player.
    private ChatMemberButtonListEntry? RowOf(User user)
    {
        if (!_rowOf.TryGetValue(user, out var row))
        {
            return null;
        }

        // An entry is stale once its row is being destroyed, lies in the pool or shows another
        // player.
        if (row.SceneObject.IsDestroyRequested || row.InPool || row.User != user)
        {
            _rowOf.Remove(user);
            return null;
        }

        return row;
    }

    /// <summary>The players a request can go to (or already went to), matching the typed text as it is.</summary>
    private List<User> SearchAndGetUsers(string text) =>
    [
        .. ParameterCenter.AllUsers.Where(user => user.Record.InstanceId != My.UserInstanceId
            && (user.FriendCenter.Requestable || user.FriendCenter.Following)
            && (text.Length == 0 || (user.Record.NickName ?? string.Empty).Contains(text, StringComparison.Ordinal))),
    ];

    /// <summary>One unit a frame: first the rows of players no longer listed go, then each player's row is opened.</summary>
    private IEnumerator OnUpdateLordList()
    {
        // Text and players are read once, at the start; what is typed during the build counts only
        // for the next one.
        var users = SearchAndGetUsers(SearchText);
        var listed = users.ToHashSet();
        // The list is a copy because the loop spans frames, and other writers can change the rows
        // in between.
        foreach (var row in Rows.Where(row => row.User is not { } user || !listed.Contains(user)).ToList())
        {
            row.SceneObject.Destroy();
            _lordRows.Remove(row);
            yield return null;
        }

        foreach (var user in users)
        {
            // A live row is taken over as it is, with the handlers it has; only a new row gets
            // this click handler.
            var row = RowOf(user) ?? Keep(List.Add<ChatMemberButtonListEntry>(LordList, row =>
            {
                row.User = user;
                row.OnClicked += (_, _) => SendAndWait(new FriendFollowing { UserInstanceId = user.Record.InstanceId });
            }));
            if (row is not null)
            {
                _lordRows.Add(row);
                row.Open();
            }

            yield return null;
        }

        // Lets the toggle start the next build. A stopped routine never gets here, so StopLordList
        // clears the field itself.
        _lordUpdateRoutine = null;
    }

    private void StopLordList()
    {
        StopRoutine(_lordUpdateRoutine);
        _lordUpdateRoutine = null;
    }
}
