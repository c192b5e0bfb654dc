using System.Numerics;
using Engine.Inputs;
using Engine.UI;
using Varnis.Data;
using Varnis.Data.ClientData;

namespace Varnis.Client.UI;

/// <summary>
/// The small menu of one player, opened over a row by the chat windows: its buttons follow the relation the
/// description holds, each choice is raised for the chat window to carry out, and any tap or drag anywhere closes
/// the menu a frame later, after the tapped button has acted.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatPopupMenu : MainUiBehaviour
{
    public const string Root = "sys_root";
    public const string ProfileButton = "sys_profile_btn";
    public const string ChattingButton = "sys_chatting_btn";
    public const string AddFriendButton = "sys_add_friend_btn";
    public const string AvatarReportButton = "sys_avatar_report_btn";
    public const string AcceptFriendButton = "sys_accept_friend_btn";
    public const string RoomAddButton = "sys_room_add_btn";
    public const string RejectFriendButton = "sys_ reject_friend_btn";
    public const string RemoveFriendButton = "sys_remove_friend_btn";
    public const string BlockButton = "sys_block_btn";
    public const string UnblockButton = "sys_unblock_btn";

    /// <summary>How far the pointer may move while pressed before the press counts as a drag.</summary>
    public const float DragSlop = 3f;

    private bool _closeReserve;
    private Vector3 _dragStartPosition;
    private bool _touchBegan;

    private static ChatMenuPropertyBag? Bag => UiParameterContainer.ChatMenuPropertyBag;

    /// <summary>Which buttons a description shows, in the order of <see cref="Buttons"/>.</summary>
    public static IReadOnlyList<(string Button, ChatPopupMenuSelectedType Choice, bool Shown)> Offered(ChatMenuPropertyBag bag)
    {
        var composing = bag.InRoomCreation;
        return
        [
            (ProfileButton, ChatPopupMenuSelectedType.Profile, true),
            (ChattingButton, ChatPopupMenuSelectedType.Chatting, !composing && !bag.Blocked),
            (AddFriendButton, ChatPopupMenuSelectedType.AddFriend, !composing && !bag.Friend && !bag.FriendRequestSended),
            (AvatarReportButton, ChatPopupMenuSelectedType.AvatarReport, false),
            (AcceptFriendButton, ChatPopupMenuSelectedType.AcceptFriend, !composing && bag.FriendRequestReceived),
            (RoomAddButton, ChatPopupMenuSelectedType.AddToRooom, composing),
            (RejectFriendButton, ChatPopupMenuSelectedType.RejectFriend, !composing && bag.FriendRequestReceived),
            (RemoveFriendButton, ChatPopupMenuSelectedType.RemoveFriend, !composing && bag.Friend),
            (BlockButton, ChatPopupMenuSelectedType.Block, !composing && !bag.Blocked),
            (UnblockButton, ChatPopupMenuSelectedType.Unblock, !composing && bag.Blocked),
        ];
    }

    public static IEnumerable<string> Buttons => Offered(new ChatMenuPropertyBag()).Select(static offer => offer.Button);

    /// <summary>Opens the menu afresh for a player at a screen point, as the chat windows' player rows do.</summary>
    public static void OpenFor(User user, Vector2 screenPoint, bool inRoomCreation = false)
    {
        UiParameterContainer.ChatMenuPropertyBag = ChatMenuPropertyBag.For(user, new Vector3(screenPoint, 0f), inRoomCreation);
        UiSystem.Required.Close<ChatPopupMenu>();
        UiSystem.Required.Open<ChatPopupMenu>();
    }

    protected override void OnInitialize()
    {
        foreach (var (button, choice, _) in Offered(new ChatMenuPropertyBag()))
        {
            // The report has no handler: the menu never offers it.
            if (choice != ChatPopupMenuSelectedType.AvatarReport)
            {
                AddButtonClickHandler(button, () => Choose(choice));
            }
        }

        OnActivated += () =>
        {
            if (Bag is not { UserInstanceId: not 0 } bag)
            {
                return false;
            }

            _touchBegan = false;
            _closeReserve = false;
            Listen<Action<User?>>(h => GameStateHelper.OnSelectChatUser += h, h => GameStateHelper.OnSelectChatUser -= h, OnSelectChatUser);
            foreach (var (button, _, shown) in Offered(bag))
            {
                SetActive(button, shown);
            }

            Place(bag);
            return true;
        };
    }

    protected override void Update()
    {
        base.Update();
        if (_closeReserve)
        {
            _closeReserve = false;
            GameStateHelper.SetSelectChatUser(null);
            return;
        }

        var at = new Vector3(Input.MousePosition, 0f);
        if (!_touchBegan)
        {
            if (Input.GetMouseButtonDown(MouseButton.Left))
            {
                _dragStartPosition = at;
                _touchBegan = true;
            }

            return;
        }

        if (Input.GetMouseButtonUp(MouseButton.Left) || Vector3.Distance(at, _dragStartPosition) > DragSlop)
        {
            _touchBegan = false;
            _closeReserve = true;
        }
    }

    /// <summary>The report's step; no button is bound to it, as the menu never offers the report.</summary>
    public void OnAvatarReport() => Choose(ChatPopupMenuSelectedType.AvatarReport);

    private void Choose(ChatPopupMenuSelectedType choice)
    {
        if (Bag is { } bag)
        {
            GameStateHelper.SetSelectChatUserMenu(choice, bag.UserInstanceId);
        }

        GameStateHelper.SetSelectChatUser(null);
    }

    private void OnSelectChatUser(User? user)
    {
        if (user is null)
        {
            Close();
        }
    }

    // The menu's corner stands at the point, kept whole on the screen so that it never runs off the bottom or the side.
    private void Place(ChatMenuPropertyBag bag)
    {
        if (Find<RectTransform>(Root) is not { } root || SceneObject.GetComponent<RectTransform>() is not { } frame)
        {
            return;
        }

        SetActive(Root, true);
        // The menu fits the buttons just shown only at the next layout; measured before it, a tall menu is pushed off its point.
        Engine.UI.Layout.LayoutRebuilder.ForceRebuildLayoutImmediate(root);
        var screen = frame.GetScreenRect();
        var menu = root.GetScreenRect();
        var target = new Vector2(
            Math.Clamp(bag.Position.X, screen.XMin, Math.Max(screen.XMin, screen.XMax - menu.Width)),
            Math.Clamp(bag.Position.Y, screen.YMin, Math.Max(screen.YMin, screen.YMax - menu.Height)));
        var scale = root.Scale;
        if (scale.X != 0f && scale.Y != 0f)
        {
            root.AnchoredPosition += (target - menu.Min) / scale;
        }
    }
}
