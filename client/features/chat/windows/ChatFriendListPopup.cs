using Engine.UI.Controls;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The local player's friends, received friend requests and blocked players in three folding sections, with the
/// actions on the relation last chosen: profile, message, block, unblock, remove, accept and reject. A section lists
/// all its relations but has rows only for those in view.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatFriendListPopup : MainUiBehaviour
{
    public const string Menu = "sys_alliance_menu";
    public const string Group = "sys_list";
    public const string NewFollowerRedDot = "sys_new_follower_red_dot";
    public const string ViewProfileButton = "sys_view_profile_btn";
    public const string SendMessageButton = "sys_send_message_btn";
    public const string BlockButton = "sys_block_btn";
    public const string UnblockButton = "sys_unblock_btn";
    public const string UnfollowButton = "sys_unfollow_btn";
    public const string AcceptButton = "sys_accept_btn";
    public const string RejectButton = "sys_reject_btn";
    public const string FriendToggle = "sys_friend_list_tgl";
    public const string RequestToggle = "sys_friend_request_list_tgl";
    public const string BlockToggle = "sys_block_list_tgl";
    public const string Scroll = "sys_scroll";

    private readonly Dictionary<string, FaceRowSection<Friend, FriendListEntry>> _lists = [];
    private Friend? _currentSelectedFriend;

    public Friend? Selection => _currentSelectedFriend;

    private (string Toggle, string List, string OffImage, Func<IEnumerable<Friend>> Friends)[] Sections =>
    [
        (FriendToggle, "sys_friend_list", "sys_friend_list_off_img", () => ParameterCenter.AllMyFriend),
        (RequestToggle, "sys_friend_request_list", "sys_friend_request_list_off_img", () => ParameterCenter.AllFollowers),
        (BlockToggle, "sys_block_list", "sys_block_list_off_img", () => ParameterCenter.AllBlokingUser),
    ];

    /// <summary>The rows of a section in view, in order.</summary>
    public IReadOnlyList<FriendListEntry> RowsOf(string listName) => _lists[listName].Rows.Rows;

    /// <summary>The relations a section lists, in order, in view or not.</summary>
    public IReadOnlyList<Friend> Listed(string listName) => _lists[listName].Listed;

    /// <summary>Scrolls a section's relation into view and gives its row; none for a relation the section does not list.</summary>
    public FriendListEntry? ScrollTo(string listName, Friend friend) => _lists[listName].Rows.ScrollTo(friend);

    protected override void OnInitialize()
    {
        Listener.FriendListening = true;
        Listener.UserProfileImageListening = true;
        SetActive(Menu, false);
        foreach (var (toggle, list, off, friends) in Sections)
        {
            var section = new FaceRowSection<Friend, FriendListEntry>(this, list, Scroll, ChatFriendTemplates.RowHeight, ChatFriendTemplates.RowSpacing, OnRowMade, static (row, friend) => row.Friend = friend, () => _currentSelectedFriend);
            _lists[list] = section;
            AddToggleClickHandler(toggle, isOn =>
            {
                // Shown first, so that the list has its rows in view as it is brought up to date.
                SetActive(list, isOn);
                SetActive(off, !isOn);
                if (isOn)
                {
                    UpdateFriendList(friends(), list);
                    SendAndWait(new UsersProfileImage { UserInstanceIds = [.. friends().Select(static f => f.TargetUserInstanceId)] });
                }
                else if (section.SwitchOff())
                {
                    // The selected relation's row, out of view, switched off as the rows in view did.
                    SetActive(Menu, false);
                }
            });
        }

        // Each frame, so that the rows follow the view wherever the sections above have moved the lists.
        OnDraw += () =>
        {
            foreach (var section in _lists.Values)
            {
                section.Rows.Refresh();
            }
        };

        AddButtonClickHandler(ViewProfileButton, () => About(id => PlayCommand<UserProfileOpener>(null, null, id, null)));
        AddButtonClickHandler(SendMessageButton, () => About(id =>
        {
            PlayCommand<PrivateChattingOpener>(null, null, id);
            Close();
        }));
        AddButtonClickHandler(BlockButton, () => About(id => SendAndWait(new FriendBlocking { UserInstanceId = id })));
        AddButtonClickHandler(UnblockButton, () => About(id => SendAndWait(new FriendUnblocking { UserInstanceId = id })));
        AddButtonClickHandler(UnfollowButton, () => About(id => SendAndWait(new FriendDeleting { UserInstanceId = id })));
        AddButtonClickHandler(AcceptButton, () => About(id => SendAndWait(new FriendFollowing { UserInstanceId = id })));
        AddButtonClickHandler(RejectButton, () => About(id => SendAndWait(new FriendRefusing { UserInstanceId = id })));
        OnActivated += () =>
        {
            UpdateSelectFriend(null);
            return true;
        };
        OnUpdate += () =>
        {
            foreach (var (toggle, list, _, friends) in Sections.Where(section => Find<Toggle>(section.Toggle)?.IsOn == true))
            {
                UpdateFriendList(friends(), list);
            }

            UpdateSelectFriend(_currentSelectedFriend);
            SetActive(NewFollowerRedDot, ParameterCenter.AllFollowers.Any());
        };
        OnRequestSucceeded += packet =>
        {
            switch (packet)
            {
                case FriendDeleting:
                    UpdateSelectFriend(null);
                    break;
                case FriendBlocking or FriendUnblocking:
                    SetToggle(BlockToggle, true);
                    break;
                case FriendFollowing:
                    SetToggle(FriendToggle, true);
                    break;
            }
        };
    }

    /// <summary>Stores the selection; with one, the panel shows the actions its relation allows.</summary>
    public void UpdateSelectFriend(Friend? friend)
    {
        _currentSelectedFriend = friend;
        if (friend is null)
        {
            SetActive(Menu, false);
            return;
        }

        SetActive(Menu, true);
        SetActive(SendMessageButton, !friend.Blocked);
        SetActive(BlockButton, !friend.Blocked);
        SetActive(UnblockButton, friend.Blocked);
        SetActive(UnfollowButton, friend.IsFriend);
        SetActive(AcceptButton, friend.Follower);
        SetActive(RejectButton, friend.Follower);
    }

    // Nothing is sent without a chosen relation.
    private void About(Action<long> act)
    {
        if (_currentSelectedFriend is { } friend)
        {
            act(friend.TargetUserInstanceId);
        }
    }

    // Only relations whose player is known are listed; rows keep their place and a relation new to the section comes after them.
    private void UpdateFriendList(IEnumerable<Friend> friends, string listName) =>
        _lists[listName].Update(friends.Where(static f => f.UserCenter.Active is not null));

    private void OnRowMade(FriendListEntry row)
    {
        row.ToggleGroup = Find<ToggleGroup>(Group);
        row.OnToggled += (toggled, _, on) =>
        {
            // Switching a row off keeps the selection; only the row that holds it hides the panel.
            if (toggled is not FriendListEntry { Friend: { } chosen } || (!on && chosen != _currentSelectedFriend))
            {
                return;
            }

            SetActive(Menu, on);
            if (on)
            {
                UpdateSelectFriend(chosen);
            }
        };
    }
}
