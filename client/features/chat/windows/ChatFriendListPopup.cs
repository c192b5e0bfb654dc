using Engine.UI.Controls;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The local player's friends, received friend requests and blocked players in three folding sections, with the
/// actions on the relation last chosen: profile, message, block, unblock, remove, accept and reject.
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

    private Friend? _currentSelectedFriend;

    public Friend? Selection => _currentSelectedFriend;

    private (string Toggle, string List, string OffImage, Func<IEnumerable<Friend>> Friends)[] Sections =>
    [
        (FriendToggle, "sys_friend_list", "sys_friend_list_off_img", () => ParameterCenter.AllMyFriend),
        (RequestToggle, "sys_friend_request_list", "sys_friend_request_list_off_img", () => ParameterCenter.AllFollowers),
        (BlockToggle, "sys_block_list", "sys_block_list_off_img", () => ParameterCenter.AllBlokingUser),
    ];

    public IReadOnlyList<FriendListEntry> RowsOf(string listName) =>
        [.. List.GetAllEntries<FriendListEntry>(listName).Where(static row => row.SceneObject is { IsDestroyRequested: false })];

    protected override void OnInitialize()
    {
        Listener.FriendListening = true;
        Listener.UserProfileImageListening = true;
        SetActive(Menu, false);
        foreach (var (toggle, list, off, friends) in Sections)
        {
            AddToggleClickHandler(toggle, isOn =>
            {
                if (isOn)
                {
                    UpdateFriendList(friends(), list);
                    SendAndWait(new UsersProfileImage { UserInstanceIds = [.. friends().Select(static f => f.TargetUserInstanceId)] });
                }
                else
                {
                    foreach (var row in RowsOf(list))
                    {
                        row.SetSelectStatus(false);
                    }
                }

                SetActive(list, isOn);
                SetActive(off, !isOn);
            });
        }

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

    private void UpdateFriendList(IEnumerable<Friend> friends, string listName)
    {
        var listed = friends.Where(static f => f.UserCenter.Active is not null).ToList();
        foreach (var row in RowsOf(listName).Where(row => row.Friend is not { } friend || !listed.Contains(friend)))
        {
            row.SceneObject.Destroy();
        }

        foreach (var friend in listed)
        {
            if (RowsOf(listName).FirstOrDefault(row => row.Friend == friend) is { } shown)
            {
                shown.Friend = friend;
                shown.SetSelectStatus(friend == _currentSelectedFriend);
                shown.Open();
                continue;
            }

            List.Add<FriendListEntry>(listName, row =>
            {
                row.Friend = friend;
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
            })?.Open();
        }
    }
}
