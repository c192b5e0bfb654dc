/*
 * Draws one row of the room list from whatever ChatRoom it holds at the moment. SetData only
 * stores the room; the drawing runs on OnUpdate, so the room has to be set before the row is
 * opened or updated. Draw picks the single or the multiple face layout by the number of other
 * members, then refreshes the unread mark and the newest line. Rows are reused for other rooms, so
 * each draw also sets which of the two layouts is visible. Clicks go out through OnSelectRoom or
 * open the other player's menu.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// One group or private room of the instance room list: the other members' pictures and names, the newest line with
/// its age, and the unread count. A private room's picture opens the other player's menu.
/// </summary>
public sealed class InstanceChatRoomEntry : SubUiBehaviour
{
    public const string SelectButton = "sys_background_btn";
    public const string IconButton = "sys_icon_background_btn";
    public const string RoomRoot = "sys_room_root";
    public const string CreateRoot = "sys_create_root";
    public const string MemberNameText = "sys_chat_member_name_txt";
    public const string SingleThumbnail = "sys_single_lord_thumnail_img";
    public const string MultiThumbnailRoot = "sys_multi_lord_thumnail_root";
    public const string MultiThumbnailFormat = "sys_lord_multi_thumnail_{0}";
    public const string LineText = "sys_chat_txt";
    public const string LeastTimeText = "sys_least_time_txt";
    public const string RedDot = "sys_reddot";
    public const string RedDotCount = "sys_reddot_num_txt";

    /// <summary>
    /// Pictures are numbered 1 to 4; from the fifth other member on, a member gets no picture here.
    /// </summary>
    public const int MultiThumbnailCount = 4;

    private const string SecondsAgoKey = "$str_ui_ago_s";

    public event Action<ChatRoom>? OnSelectRoom;

    public ChatRoom? ChatRoom { get; set; }

    /// <summary>
    /// Counts from 1, so 3 gives "sys_lord_multi_thumnail_3".
    /// </summary>
    public static string MultiThumbnail(int n) => string.Format(CultureInfo.InvariantCulture, MultiThumbnailFormat, n);

    /// <summary>How old a line is, in its largest whole unit; a line from the future counts as 0 seconds.</summary>
    public static (string Key, int Count) Age(TimeSpan sinceSent) => AgoUnit(sinceSent < TimeSpan.Zero ? TimeSpan.Zero : sinceSent) ?? (SecondsAgoKey, 0);

    public void SetData(ChatRoom room) => ChatRoom = room;

    protected override void OnInitialize()
    {
        Listener.ChatMemberListening = true;
        Listener.ChatMessageListening = true;
        Listener.ChatRoomListening = true;
        Listener.FriendListening = true;
        Listener.UserProfileImageListening = true;
        AddButtonClickHandler(SelectButton, () =>
        {
            // The room is read at the click, not captured at setup, so a reused row reports the
            // room it holds now.
            if (ChatRoom is { } room)
            {
                OnSelectRoom?.Invoke(room);
            }
        });
        AddButtonClickHandler(IconButton, OpenMenu);
        OnUpdate += Draw;
    }

    protected override void DropReportListeners() => OnSelectRoom = null;

    /// <summary>
    /// Public so that the list can refresh the count alone right after a room is selected, without
    /// a full redraw. A row without a room counts as 0 and hides the mark.
    /// </summary>
    public void UpdateRedDot()
    {
        var unread = ChatRoom?.NewChatMessagesCount ?? 0;
        SetActive(RedDot, unread > 0);
        SetLabelText(RedDotCount, unread.ToString(CultureInfo.CurrentCulture));
    }

    private void Draw()
    {
        if (ChatRoom is not { } room)
        {
            return;
        }

        var listed = room.PrivateChatRoom || room.GroupChatRoom;
        SetActive(RoomRoot, listed);
        SetActive(CreateRoot, !listed);
        var others = room.ChatMemberCenter.Others.ToList();
        // The face layout follows the number of others, not only the kind of room: a group with
        // one other member is drawn like a private room, and a private room shows its first other
        // member even if it lists more.
        if (others.Count == 1 || (room.PrivateChatRoom && others.Count > 0))
        {
            DrawOne(others[0]);
        }
        else if (others.Count > 1)
        {
            DrawMany(room, others);
        }
        else
        {
            // A reused row would otherwise keep the last room's faces.
            SetLabelText(MemberNameText, string.Empty);
            SetActive(SingleThumbnail, false);
            SetActive(MultiThumbnailRoot, false);
        }

        UpdateRedDot();
        DrawNewestLine(room);
    }

    private void DrawOne(ChatMember other)
    {
        var user = other.UserCenter.Active;
        SetLabelWrittenText(MemberNameText, ChatText.Escape(user?.Name.NickNameWithAllianceCode));
        if (user is not null)
        {
            UserProfileImageLoader.Set(user, FindAll<Image>(SingleThumbnail));
        }

        SetActive(SingleThumbnail, true);
        SetActive(MultiThumbnailRoot, false);
    }

    private void DrawMany(ChatRoom room, List<ChatMember> others)
    {
        SetLabelText(MemberNameText, room.ChatMemberCenter.OtherNames);
        SetActive(SingleThumbnail, false);
        SetActive(MultiThumbnailRoot, true);
        for (var n = 1; n <= MultiThumbnailCount; n++)
        {
            var name = MultiThumbnail(n);
            // Hidden past the count, so a reused row shows no face of a member it no longer lists.
            SetActive(name, n <= others.Count);
            // Picture n belongs to others[n - 1]: with two others, pictures 1 and 2 are filled and
            // 3 and 4 hidden.
            if (n <= others.Count && others[n - 1].UserCenter.Active is { } user)
            {
                UserProfileImageLoader.Set(user, FindAll<Image>(name));
            }
        }
    }

    private void DrawNewestLine(ChatRoom room)
    {
        // The first message is taken as the newest. With no messages both texts are emptied, which
        // also clears what a reused row showed before.
        if (room.ChatMessageCenter.All is not [{ } newest, ..])
        {
            SetLabelText(LineText, string.Empty);
            SetLabelText(LeastTimeText, string.Empty);
            return;
        }

        SetLabelText(LineText, newest.ChatOverviewMessage);
        // Both times are in UTC before the subtraction. The age is worked out only when the row is
        // drawn, so it stands still between updates.
        var (key, count) = Age(TimeHelper.UtcNow - ServerTime.AsUtc(newest.Record.CreateTime));
        SetLabelLocaleString(LeastTimeText, key, count);
    }

    private void OpenMenu()
    {
        // The menu needs one definite player: in a group room, or while the other member has no
        // active user, the press does nothing.
        if (ChatRoom is not { PrivateChatRoom: true } room || room.ChatMemberCenter.Others.FirstOrDefault()?.UserCenter.Active is not { } user)
        {
            return;
        }

        var position = Find<RectTransform>(IconButton) is { } button ? button.GetScreenRect().Center : Vector2.Zero;
        ChatPopupMenu.OpenFor(user, position);
    }
}
