/*
 * Draws one chat room as a list row from three properties its user sets: the room, the button's
 * text and whether the button is active. Drawing happens on update, so a changed property shows at
 * the next one.
 */
using System.Globalization;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>One room with its owner: the owner's kingdom and name, bright while online, and the owner list's button.</summary>
public sealed class ChatRoomListEntry : SubUiBehaviour
{
    public const string OnlineMark = "sys_online_mark";
    public const string OfflineMark = "sys_offline_mark";
    public const string OnlineThumbnail = "sys_online_lord_thumbnail";
    public const string OfflineThumbnail = "sys_offline_lord_thumbnail";
    public const string ThumbnailImage = "sys_thumbnail_img";
    public const string RoomNameText = "sys_chat_room_name_text";
    public const string NameText = "sys_name_text";
    public const string Button = "sys_button";
    public const string ButtonLabel = "sys_button_txt";
    public const string CompleteText = "sys_complete_txt";

    public ChatRoom? ChatRoom { get; set; }

    public string ButtonText { get; set; } = string.Empty;

    public bool ButtonActive { get; set; }

    protected override void OnInitialize() => OnUpdate += Draw;

    private void Draw()
    {
        // Without a room nothing is touched, not even the button, so the row keeps its last look.
        if (ChatRoom is not { } room)
        {
            return;
        }

        if (room.ChatMemberCenter.Owner?.UserCenter.Active is { } owner)
        {
            var online = ChatMemberCheckListEntry.Online(owner);
            SetActive(OnlineMark, online);
            SetActive(OnlineThumbnail, online);
            SetActive(OfflineMark, !online);
            SetActive(OfflineThumbnail, !online);
            UserProfileImageLoader.Set(owner, FindAll<Image>(ThumbnailImage));
            // For kingdom 12 and the title Tea the label reads "K 12 Tea", with "K 12" coloured.
            // An owner without an active kingdom leaves the number blank.
            var number = owner.KingdomCenter.Active?.Record.Number.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
            SetLabelText(RoomNameText, "<color=#7888d9>K " + number + "</color> " + room.Title);
            SetLabelText(NameText, ChatMemberCheckListEntry.NameFace(owner, online));
        }
        else
        {
            // With no owner known only the title is written; marks, thumbnails and name stay as
            // they are.
            SetLabelWrittenText(RoomNameText, room.Title);
        }

        SetLabelText(ButtonLabel, ButtonText);
        SetActive(Button, ButtonActive);
        // Button and completion text exclude each other; the template puts them in the same place.
        SetActive(CompleteText, !ButtonActive);
    }
}
