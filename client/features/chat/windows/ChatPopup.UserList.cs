/*
 * Keeps friends, alliance members and blocked players as rows of a single list, told apart by
 * their kind and placed under three headers by sibling order. BuildUserListHeaders makes the
 * headers and hands them the methods that add or remove their rows when opened or closed.
 * UpdateUserList then sets the headers by the rows present and writes the counts from the player
 * data. A click on a row marks the player in the sections through NotiUserSelected and opens the
 * menu. The row helpers at the end also serve the room creation view, which keeps its rows in
 * another list.
 */
using System.Globalization;
using System.Numerics;

namespace Varnis.Client.UI;

/// <summary>
/// The user list that slides in beside the lines: the player's friends, the alliance's members online first and the
/// blocked players, each under a header that opens and closes its rows; a row opens the player's menu.
/// </summary>
public sealed partial class ChatPopup
{
    public const string UserList = "sys_user_list";
    public const string UserListRoot = "sys_user_list_root";
    public const string UserListShowButton = "sys_user_list_show_btn";
    public const string UserListHideButton = "sys_user_list_hide_btn";
    public const string RequestFriendRedDot = "sys_request_friend_reddot";
    public const string RequestFriendCount = "sys_request_friend_num_txt";

    /// <summary>
    /// The headers are null until BuildUserListHeaders runs, and stay null if the list gives no
    /// entry. Besides their titles they serve as landmarks: rows are inserted right above the
    /// header of the following section.
    /// </summary>
    private ChatUserListCategoryEntry? _friendCategory;
    private ChatUserListCategoryEntry? _allianceCategory;
    private ChatUserListCategoryEntry? _blockCategory;
    /// <summary>
    /// The player marked last. Rows added later take their mark from it, so rebuilding a section
    /// does not lose the selection.
    /// </summary>
    private User? _currentSelectUser;

    /// <summary>What a row of the user lists shows; <see cref="Me"/> marks every row of the room creation view.</summary>
    public enum UserListType
    {
        Friend = 0,
        Alliance = 1,
        Block = 2,
        Me = 3,
    }

    /// <summary>
    /// Read from the rows now in the list, not from the stored friends, so a closed section gives
    /// an empty list even when there are friends.
    /// </summary>
    public IReadOnlyList<ChatUserEntry> FriendEntities => UserRows(UserListType.Friend);

    public IReadOnlyList<ChatUserEntry> AllianceUserEntities => UserRows(UserListType.Alliance);

    public IReadOnlyList<ChatUserEntry> BlockUserEntities => UserRows(UserListType.Block);

    /// <summary>The three headers, friends first; none before the first activation.</summary>
    public IReadOnlyList<ChatUserListCategoryEntry> UserListCategories => [.. LiveRows<ChatUserListCategoryEntry>(UserList)];

    /// <summary>
    /// Tests the root's own switch, so the answer does not depend on whether its parents are shown.
    /// </summary>
    public bool UserListShown => Find(UserListRoot) is { ActiveSelf: true };

    /// <summary>The friends who are not blocked, in the store's order.</summary>
    private IEnumerable<User> FriendUsers => ParameterCenter.AllMyFriend.Where(static friend => !friend.Blocked).Select(static friend => friend.UserCenter.Active).OfType<User>();

    /// <summary>The alliance's other players the local player does not block, online ones first.</summary>
    private static IEnumerable<User> AllianceUsers => My.AllianceUsers
        .Where(static user => user.Record.InstanceId != My.UserInstanceId && !user.FriendCenter.Blocking)
        .OrderByDescending(static user => user.Online);

    /// <summary>
    /// Entries without an active user give null here and are dropped by OfType.
    /// </summary>
    private IEnumerable<User> BlockedUsers => ParameterCenter.AllBlokingUser.Select(static friend => friend.UserCenter.Active).OfType<User>();

    /// <summary>Re-opens each header exactly when it holds rows, then writes the headers' counts.</summary>
    public void UpdateUserList()
    {
        // The rows present decide the argument: a section closed by the player has none and gets
        // false, while one holding rows gets true.
        _allianceCategory?.SetSelect(AllianceUserEntities.Count > 0);
        _blockCategory?.SetSelect(BlockUserEntities.Count > 0);
        _friendCategory?.SetSelect(FriendEntities.Count > 0);
        // Copied to lists because each is counted twice below; the alliance query would otherwise
        // filter and sort again.
        var friends = FriendUsers.ToList();
        var members = AllianceUsers.ToList();
        if (_friendCategory is { } friendHeader)
        {
            // Online players come first, then the total: three online among eight friends end the
            // title in "(3/8)".
            friendHeader.Title = Counted("$str_bookmark_filter_label_friendly", friends.Count(static user => user.Online), friends.Count);
        }

        if (_allianceCategory is { } allianceHeader)
        {
            allianceHeader.Title = Counted("$str_common_entity_alliance", members.Count(static user => user.Online), members.Count);
        }

        if (_blockCategory is { } blockHeader)
        {
            blockHeader.Title = string.Format(CultureInfo.CurrentCulture, "{0} ({1})", LocaleStringSystem.Text("$str_button_label_block_chatting"), ParameterCenter.AllBlokingUser.Count());
        }
    }

    /// <summary>Marks the rows of that player and clears the mark of every other row.</summary>
    public void NotiUserSelected(User? user)
    {
        // A repeated choice has nothing to redraw, since rows added since then were marked in
        // AddListedUser.
        if (user == _currentSelectUser)
        {
            return;
        }

        _currentSelectUser = user;
        foreach (var row in AllianceUserEntities.Concat(BlockUserEntities).Concat(FriendEntities))
        {
            row.SetSelected(user);
        }
    }

    /// <summary>Opens the player's menu at the position, with the buttons of the player's relation.</summary>
    public void OpenMenu(User user, Vector3 position) => ChatPopupMenu.OpenFor(user, new Vector2(position.X, position.Y), RoomCreation);

    /// <summary>Shows the list-opening button and hides the closing one exactly when <paramref name="visible"/>.</summary>
    public void SetUserListButtonVisible(bool visible)
    {
        SetActive(UserListHideButton, !visible);
        SetActive(UserListShowButton, visible);
    }

    private static string Counted(string key, int online, int all) =>
        string.Format(CultureInfo.CurrentCulture, "{0} ({1}/{2})", LocaleStringSystem.Text(key), online, all);

    /// <summary>
    /// Runs at each activation. Headers and rows of an earlier showing go first, so nothing is
    /// doubled and no old header keeps its handlers in the list.
    /// </summary>
    private void BuildUserListHeaders()
    {
        foreach (var header in LiveRows<ChatUserListCategoryEntry>(UserList))
        {
            header.SceneObject.Destroy();
        }

        RemoveUserRows(UserListType.Friend);
        RemoveUserRows(UserListType.Alliance);
        RemoveUserRows(UserListType.Block);
        // The order of these three calls is the order on screen, because AddHeader moves each new
        // header to the end.
        _friendCategory = AddHeader(AddFriendRows, () => RemoveUserRows(UserListType.Friend));
        _allianceCategory = AddHeader(AddAllianceRows, () => RemoveUserRows(UserListType.Alliance));
        _blockCategory = AddHeader(AddBlockRows, () => RemoveUserRows(UserListType.Block));
        // The alliance header exists even without an alliance and is just hidden, so it can still
        // be the landmark for friend rows.
        _allianceCategory?.SceneObject.SetActive(My.Alliance is not null);
        // Without this reset, choosing the same player after reopening would be taken for a repeat
        // and leave the new rows unmarked.
        _currentSelectUser = null;
    }

    private ChatUserListCategoryEntry? AddHeader(Action open, Action close)
    {
        // The handlers are attached in the callback given to Add, ahead of the Open call below.
        if (List.Add<ChatUserListCategoryEntry>(UserList, added =>
            {
                added.OnOpenTab += open;
                added.OnCloseTab += close;
            }) is not { } header)
        {
            return null;
        }

        header.Open();
        header.SceneObject.SetAsLastSibling();
        return header;
    }

    /// <summary>
    /// Leaves one of the two buttons on, so a caller that wants neither must call
    /// HideUserListButtons afterwards. Counts are refreshed on showing.
    /// </summary>
    private void ShowUserList(bool show)
    {
        SetActive(UserListRoot, show);
        SetActive(UserListHideButton, show);
        SetActive(UserListShowButton, !show);
        if (show)
        {
            UpdateUserList();
        }
    }

    private void HideUserListButtons()
    {
        SetActive(UserListHideButton, false);
        SetActive(UserListShowButton, false);
    }

    // Friend rows sit between their header and the alliance header, alliance rows above the blocked header.
    private void AddFriendRows()
    {
        // Clearing first lets the header, a server reply and the room creation view all call this
        // without doubling rows.
        RemoveUserRows(UserListType.Friend);
        foreach (var user in FriendUsers)
        {
            AddListedUser(UserListType.Friend, user, _allianceCategory);
        }
    }

    private void AddAllianceRows()
    {
        RemoveUserRows(UserListType.Alliance);
        foreach (var user in AllianceUsers)
        {
            AddListedUser(UserListType.Alliance, user, _blockCategory);
        }
    }

    private void AddBlockRows()
    {
        RemoveUserRows(UserListType.Block);
        foreach (var user in BlockedUsers)
        {
            // No landmark is needed: the blocked section is the last, so its rows stay at the end.
            AddListedUser(UserListType.Block, user, null);
        }
    }

    private void AddListedUser(UserListType kind, User user, ChatUserListCategoryEntry? before)
    {
        // Alliance clicks announce the choice through GameStateHelper, whose event leads back to
        // NotiUserSelected; the other kinds call it directly.
        Action<User, Vector3> clicked = kind == UserListType.Alliance ? OnAllianceUserClick : OnUserClick;
        if (AddUserRow(UserList, kind, user, useConnectCheck: kind != UserListType.Block, listen: added => added.OnClick += clicked) is not { } row)
        {
            return;
        }

        row.SetSelected(_currentSelectUser);
        if (before is not null)
        {
            // Taking the header's index pushes the header down by one, which keeps the users'
            // order: with the header at 4, the first row takes 4, the header moves to 5 and the
            // second row takes 5.
            row.SceneObject.SetSiblingIndex(before.SceneObject.SiblingIndex);
        }
    }

    private ChatUserEntry? AddUserRow(string list, UserListType kind, User user, bool useConnectCheck, bool useRemoveButton = false, Action<ChatUserEntry>? listen = null)
    {
        // The entry type is inferred from the type of listen. A null result means no row was made,
        // and callers skip their remaining steps.
        if (List.Add(list, listen) is not { } row)
        {
            return null;
        }

        row.Open();
        row.SetData(kind, user, useConnectCheck, useRemoveButton);
        return row;
    }

    private void OnAllianceUserClick(User user, Vector3 position)
    {
        GameStateHelper.SetSelectChatUser(user);
        OpenMenu(user, position);
    }

    private void OnUserClick(User user, Vector3 position)
    {
        NotiUserSelected(user);
        OpenMenu(user, position);
    }

    private void RemoveUserRows(UserListType kind)
    {
        // UserRows returns a finished copy, so destroying rows does not disturb the loop.
        foreach (var row in UserRows(kind))
        {
            row.SceneObject.Destroy();
        }
    }

    private IReadOnlyList<ChatUserEntry> UserRows(UserListType kind) => [.. LiveRows<ChatUserEntry>(UserList).Where(row => row.UserListType == kind)];

    /// <summary>
    /// Skips rows already asked to go, which would otherwise still be counted or taken for a player
    /// who is present. The query is lazy, so callers that keep the result copy it.
    /// </summary>
    private IEnumerable<T> LiveRows<T>(string list)
        where T : SubUiBehaviour => List.GetAllEntries<T>(list).Where(static row => !row.SceneObject.IsDestroyRequested);

    private void DrawFriendRequests()
    {
        var requests = ParameterCenter.AllFollowers.Count();
        SetActive(RequestFriendRedDot, requests > 0);
        SetLabelText(RequestFriendCount, requests.ToString(CultureInfo.CurrentCulture));
    }
}
