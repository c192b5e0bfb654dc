using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One group or private room of the instance room list: its title, newest line and unread count.</summary>
public sealed class InstanceChatRoomEntry : SubUiBehaviour
{
    public const string SelectButton = "sys_select_btn";
    public const string TitleText = "sys_title_text";
    public const string LastText = "sys_last_text";
    public const string RedDot = "sys_reddot";
    public const string RedDotCount = "sys_reddot_num_txt";

    public event Action<ChatRoom>? OnSelectRoom;

    public ChatRoom? ChatRoom { get; set; }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(SelectButton, () =>
        {
            if (ChatRoom is { } room)
            {
                OnSelectRoom?.Invoke(room);
            }
        });
        OnActivated += () =>
        {
            Draw();
            return true;
        };
    }

    public void Draw()
    {
        if (ChatRoom is not { } room)
        {
            return;
        }

        SetLabelText(TitleText, room.PrivateChatRoom ? room.Title : room.Title + " (" + room.ChatMemberCenter.All.Count(static m => m.Joined) + ")");
        SetLabelText(LastText, room.ChatMessageCenter.All is [{ } newest, ..] ? newest.SimpleMessage : string.Empty);
        UpdateRedDot();
    }

    public void UpdateRedDot()
    {
        var unread = ChatRoom?.NewChatMessagesCount ?? 0;
        SetActive(RedDot, unread > 0);
        SetLabelText(RedDotCount, unread.ToString(CultureInfo.CurrentCulture));
    }
}
