/*
 * Builds the object trees of the chat window, of the rows listed in it and of the chat strip on
 * the HUD. Register hands the registry one builder for each path; Popup makes the window's fixed
 * parts, while tabs, message and room roots and rows are templates of their own. Elements carry
 * names held as constants by the classes that drive them, so both sides must use the same name.
 * Where an element has one corner as both anchor and pivot, its Position is the offset from that
 * corner, with y counting upwards, so a negative y leads down from the top.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The chat window with its line and room rows, and the HUD chat strip above the bottom menu.</summary>
[TemplateSet]
public static class ChatTemplates
{
    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/chat_popup";
    public static readonly string PreviewPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/chat_preview_panel";

    private const float Width = 1100f;
    private const float Height = 660f;
    /// <summary>
    /// Static fields are set in the order they are written: BodyHeight reads BodyTop and
    /// BubbleWidth reads RowWidth, so each must stay below the one it reads, or it would be worked
    /// out from 0. The 12 taken off here is width the rows leave free inside the body.
    /// </summary>
    private static readonly float RowWidth = Width - (2f * UiLook.Padding) - 12f;
    /// <summary>
    /// Below the header come a gap of 10, the tab row's 56 and another 10, which makes the 76.
    /// </summary>
    private static readonly float BodyTop = UiLook.HeaderHeight + 76f;
    /// <summary>
    /// The 96 at the bottom is for the input box, which is 64 high and stands UiLook.Gap above the
    /// frame's edge; the rest is space between the two.
    /// </summary>
    private static readonly float BodyHeight = Height - BodyTop - 96f;
    /// <summary>
    /// With the spacing, each further room adds 104 + 6 = 110 to the length of the room list.
    /// </summary>
    public const float RoomRowHeight = LineHeight;
    public const float RoomRowSpacing = 6f;

    private const float LineHeight = 104f;
    private const float PictureSize = 64f;
    /// <summary>
    /// 84: the picture starts 8 from the row's edge and is 64 wide, which leaves 12 before the
    /// bubble.
    /// </summary>
    private const float BubbleLeft = PictureSize + 20f;
    /// <summary>
    /// The picture's width comes off the three quarters, so the bubble ends at 0.75 of the row plus
    /// 20, counted from the sender's side.
    /// </summary>
    private static readonly float BubbleWidth = (RowWidth * 0.75f) - PictureSize;
    private const float TabWidth = 240f;
    private const float StripWidth = 600f;
    private const float StripHeight = 72f;
    /// <summary>
    /// 386: the strip less 64 for the chat icon at the left and 150 for the category buttons at the
    /// right. StripPages and the area button repeat these two insets, so the three have to change
    /// together.
    /// </summary>
    private const float StripPageWidth = StripWidth - 64f - 150f;
    private const float UserListWidth = 360f;
    /// <summary>
    /// 336: the scroll view is inset by 6 at each side of the 360 wide panel, and another 12 stays
    /// free beside the rows.
    /// </summary>
    private static readonly float UserRowWidth = UserListWidth - 24f;

    /// <summary>
    /// Anchor points as fractions of the parent, with y = 1 at the top.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Register()
    {
        // Window and row paths are written out here, not derived from the class names as in
        // ChatSearchTemplates, so renaming a class does not carry over to them.
        TemplateRegistry.Register(PopupPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(Width, Height), Popup));
        // Both kinds of line share one builder, which leaves out the entry component because its
        // type is what differs.
        TemplateRegistry.Register(RowLists.SubFolder + "chat_message_my_entry", b => Line(b, mine: true).With<ChatMessageMyEntry>());
        // Only other players' lines get the translate button. It stands 12 beyond the bubble and
        // ends at 0.75 of the row plus 172, so it fits as long as the row is at least 688 wide.
        TemplateRegistry.Register(RowLists.SubFolder + "chat_message_other_entry", b => Line(b, mine: false)
            .ActionButton(ChatMessageOtherEntry.TranslateButton, "sys_transfer_txt", "$str_chat_translate", UiLook.SecondaryButton, 140f, c => c.Anchor(TopLeft).Pivot(TopLeft).Size(140f, 44f).Position(BubbleLeft + BubbleWidth + 12f, -34f).Inactive())
            .With<ChatMessageOtherEntry>());
        TemplateRegistry.Register(RowLists.SubFolder + "chat_message_noti_entry", Notice);
        TemplateRegistry.Register(RowLists.SubFolder + "chat_tab_entry", TabRow);
        TemplateRegistry.Register(RowLists.SubFolder + "chat_popup_message_root", MessageRoot);
        TemplateRegistry.Register(RowLists.SubFolder + "instance_chat_room_root", RoomRoot);
        TemplateRegistry.Register(RowLists.SubFolder + "instance_chat_room_entry", RoomRow);
        TemplateRegistry.Register(RowLists.SubFolder + "instance_chat_creation_entry", CreationRow);
        TemplateRegistry.Register(RowLists.SubFolder + "chat_user_entry", UserRow);
        TemplateRegistry.Register(RowLists.SubFolder + "chat_user_list_category_entry", UserHeader);
        TemplateRegistry.Register(PreviewPath, Preview);
    }

    /// <summary>
    /// For pictures that lie over something to press: the press goes to what is beneath or around
    /// them.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    // What the header's buttons take at each side: the back button at the left, close, friends and room settings at the right.
    private static class HeaderSideButtons
    {
        /// <summary>
        /// 68: the back button's offset of 4, its width of 56 and a gap of 8.
        /// </summary>
        public const float Left = 4f + 56f + 8f;
        /// <summary>
        /// 452: close reaches 60 from the right edge, the friend button runs from 72 to 272, and
        /// the management or room setting button from 284 to 444; 8 more keep the title clear.
        /// Moving any of these buttons means changing this sum.
        /// </summary>
        public const float Right = 284f + 160f + 8f;
    }

    private static void PassiveText(TextLabel label) => label.RaycastTarget = false;

    private static void Popup(ObjectBuilder p)
    {
        // Has to come first, because the title looked up next is made by this call; if it were not
        // found under sys_header, the build would fail there.
        p.HeaderBand(ChatPopup.TitleText, string.Empty);

        // The title keeps to the band's room between the back button and the buttons at the right, wrapping when long.
        var title = p.Object.Find("sys_header/" + ChatPopup.TitleText)!.GetComponent<RectTransform>()!;
        // OffsetMin is measured from the left and bottom, OffsetMax from the right and top, hence
        // the negative values on the next line. Of the window's 1100, 580 remain for the title.
        title.OffsetMin = new Vector2(HeaderSideButtons.Left, UiLook.Padding / 2f);
        title.OffsetMax = new Vector2(-HeaderSideButtons.Right, -UiLook.Padding / 2f);
        // The management and room setting buttons share one place and both start hidden, so at
        // most one of them should be shown at a time.
        p.ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(TopRight).Pivot(TopRight).Position(-4f, -4f).Size(56f, 56f))
            .ActionButton(ChatPopup.BackButton, "sys_back_txt", "<", UiLook.SecondaryButton, 56f, c => c.Anchor(TopLeft).Pivot(TopLeft).Position(4f, -4f).Size(56f, 56f).Inactive())
            .ActionButton(ChatPopup.AddFriendButton, "sys_add_friend_txt", "$str_ui_chat_add_friend", UiLook.SecondaryButton, 200f, c => c.Anchor(TopRight).Pivot(TopRight).Position(-72f, -4f).Size(200f, 56f)
                .RedDot(ChatPopup.RequestFriendRedDot, ChatPopup.RequestFriendCount))
            .ActionButton(ChatPopup.ManagementButton, "sys_chat_management_txt", "$str_ui_chat_management_title", UiLook.SecondaryButton, 160f, c => c.Anchor(TopRight).Pivot(TopRight).Position(-284f, -4f).Size(160f, 56f).Inactive())
            .ActionButton(ChatPopup.RoomSettingButton, "sys_room_setting_txt", "$str_ui_chat_room_setting", UiLook.SecondaryButton, 160f, c => c.Anchor(TopRight).Pivot(TopRight).Position(-284f, -4f).Size(160f, 56f).Inactive());
        // Wide enough for three tabs: 3 x 240 + 2 x 16 = 752. A fourth tab would need 1008 and run
        // under the user list button at the right.
        p.Row(ChatPopup.TabList, r => r.Anchor(TopLeft).Pivot(TopLeft).Size((3f * TabWidth) + (2f * 16f), 56f).Position(UiLook.Padding, -UiLook.HeaderHeight - 10f), spacing: 16f);
        // The user list, the room creation view and the empty text are laid out from the same
        // BodyTop and BodyHeight and added later, so they lie over this element.
        p.Element(ChatPopup.Body, b => b.Anchor(TopLeft).Pivot(TopLeft).Size(Width - (2f * UiLook.Padding), BodyHeight).Position(UiLook.Padding, -BodyTop));
        // The show and hide buttons have the same place, size and text. They differ in style, so
        // swapping them looks like one button being switched on and off.
        p.ActionButton(ChatPopup.UserListShowButton, "sys_user_list_show_txt", "$str_ui_chat_user_list", UiLook.SecondaryButton, 180f, c => c.Anchor(TopRight).Pivot(TopRight).Size(180f, 56f).Position(-UiLook.Padding, -UiLook.HeaderHeight - 10f));
        p.ActionButton(ChatPopup.UserListHideButton, "sys_user_list_hide_txt", "$str_ui_chat_user_list", UiLook.PrimaryButton, 180f, c => c.Anchor(TopRight).Pivot(TopRight).Size(180f, 56f).Position(-UiLook.Padding, -UiLook.HeaderHeight - 10f).Inactive());
        // Covers the rightmost 360 of the body, the part RoomCreateView leaves free.
        p.Panel(ChatPopup.UserListRoot, u => u.Anchor(TopRight).Pivot(TopRight).Size(UserListWidth, BodyHeight).Position(-UiLook.Padding, -BodyTop).Inactive()
            .ScrollView("sys_user_list_scroll_view", build: s =>
            {
                s.Stretch(6f);
                // The scroll view names its content "Content"; rows are added to a list by name,
                // so each list here gives its content a name of its own.
                s.Object.Find("Viewport/Content")!.Name = ChatPopup.UserList;
            }, style: UiLook.Style with { Panel = UiLook.Track }, spacing: 4f), UiLook.Style);
        RoomCreateView(p);
        // The height is two buttons of 56 and three gaps of 8, 136 in all. The panel hangs from
        // the header's lower edge, its right side in line with the room setting button's.
        p.Panel(ChatPopup.RoomSetting, r => r.Anchor(TopRight).Pivot(TopRight).Size(200f, 136f).Position(-284f, -UiLook.HeaderHeight).Inactive()
            .ActionButton(ChatPopup.RoomOptionButton, "sys_room_option_txt", "$str_ui_chat_room_options", UiLook.SecondaryButton, 184f, c => c.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(184f, 56f).Position(0f, -8f))
            .ActionButton(ChatPopup.RoomLeaveButton, "sys_room_leave_txt", "$str_ui_chat_room_leave", UiLook.SecondaryButton, 184f, c => c.Anchor(Bottom).Pivot(Bottom).Size(184f, 56f).Position(0f, 8f)),
            UiLook.Style with { Panel = UiLook.Header });
        // Spans the whole body, so it must not catch presses meant for what lies under it.
        p.Label(ChatPopup.EmptyText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(Width - (2f * UiLook.Padding), BodyHeight).Position(UiLook.Padding, -BodyTop).Inactive().With<TextLabel>(PassiveText),
            UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter);
        p.Element(ChatPopup.InputBox, box =>
        {
            box.Anchor(Bottom).Pivot(Bottom).Size(Width - (2f * UiLook.Padding), 64f).Position(0f, UiLook.Gap);
            box.InputField(ChatPopup.TextInput, "$str_enter_text", f =>
            {
                // The 344 is what the buttons take at the right: send 180, a gap of 12, the
                // megaphone up to 256, the emoticon button from 264 to 328, and 16 of space. The
                // places are fixed, so a hidden megaphone leaves its slot empty.
                f.Anchor(Left).Pivot(Left).Size(Width - (2f * UiLook.Padding) - 344f, 60f).Position(0f, 0f);
                f.Object.Find("Placeholder")!.Name = "sys_place_holder";
                // The limit is the popup's constant, so the field and the popup's own code work
                // with the same number.
                f.With<InputField>(field => field.CharacterLimit = ChatPopup.CharacterLimit);
            }, UiLook.Style);
            box.ActionButton(ChatPopup.EmoticonButton, "sys_emoticon_txt", "<sprite=0>", UiLook.SecondaryButton, 64f, c => c.Anchor(Right).Pivot(Right).Size(64f, 60f).Position(-264f, 0f));
            // On and off are two labels in one place, off being the one shown at first. Both let
            // presses through to the button.
            box.Button(ChatPopup.MegaphoneButton, string.Empty, c => c.Anchor(Right).Pivot(Right).Size(64f, 60f).Position(-192f, 0f).Inactive()
                .Label(ChatPopup.MegaphoneOnImage, "$str_ui_chat_megaphone", t => t.Stretch().Inactive().With<TextLabel>(PassiveText), UiLook.Style with { Text = UiLook.Primary, FontSize = UiLook.SmallSize - 4f }, TextAnchor.MiddleCenter)
                .Label(ChatPopup.MegaphoneOffImage, "$str_ui_chat_megaphone", t => t.Stretch().With<TextLabel>(PassiveText), UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize - 4f }, TextAnchor.MiddleCenter),
                UiLook.Style with { Control = UiLook.Header });
            // The small mark in the button's corner is separate from its style and starts hidden.
            box.ActionButton(ChatPopup.SendButton, "sys_send_txt", "$str_chat_send", UiLook.PrimaryButton, 180f, c => c
                .Anchor(Right).Pivot(Right).Position(0f, 0f)
                .Image(ChatPopup.SendEnableImage, build: m => m.Anchor(TopRight).Pivot(TopRight).Size(14f, 14f).Position(-6f, -6f).Inactive().With<Image>(Passive), color: UiLook.Increase));
            // Covers exactly the text input, whose size and place it repeats; a change to one has
            // to be made to the other. The gauge is a filled image, so its fill amount sets how
            // much of the width it covers, and its 0.6 opacity leaves the field visible beneath.
            box.Element(ChatPopup.CoolTimeRoot, r => r
                .Anchor(Left).Pivot(Left).Size(Width - (2f * UiLook.Padding) - 344f, 60f).Position(0f, 0f).Inactive()
                .Image(ChatPopup.CoolTimeGauge, build: g => g.Stretch().With<Image>(Passive).With<Image>(i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Horizontal; }), color: UiLook.Secondary with { A = 0.6f })
                .Label(ChatPopup.CoolTimeText, string.Empty, t => t.Stretch().With<TextLabel>(PassiveText), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleRight));
        });
    }

    // Up to the user list, covering the room list: the players gathered for a new room, the creation held back below two.
    private static void RoomCreateView(ObjectBuilder p)
    {
        // 740 less the padding at both sides: the body without the user list's column, so that
        // list can stay open beside this view.
        var width = Width - (2f * UiLook.Padding) - UserListWidth;
        p.Panel(ChatPopup.RoomCreateView, v => v.Anchor(TopLeft).Pivot(TopLeft).Size(width, BodyHeight).Position(UiLook.Padding, -BodyTop).Inactive()
            .Label("sys_room_create_title_txt", "$str_ui_chat_room_new", t => t.Anchor(TopLeft).Pivot(TopLeft).Size(width - 80f, 48f).Position(16f, -6f).With<TextLabel>(PassiveText), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
            .ActionButton(ChatPopup.RoomCreationCloseButton, "sys_room_creation_close_txt", "X", UiLook.SecondaryButton, 48f, c => c.Anchor(TopRight).Pivot(TopRight).Size(48f, 48f).Position(-6f, -6f))
            .ScrollView("sys_room_user_scroll_view", build: s =>
            {
                // The list starts 60 down, under the title line, and ends 80 above the bottom: the
                // creation button takes 60 of that, standing 10 up, with 10 left between them.
                s.Anchor(TopLeft).Pivot(TopLeft).Size(width - 24f, BodyHeight - 140f).Position(12f, -60f);
                s.Object.Find("Viewport/Content")!.Name = ChatPopup.RoomUserList;
            }, style: UiLook.Style with { Panel = UiLook.Track }, spacing: 4f)
            .ActionButton(ChatPopup.RoomCreationButton, "sys_room_creation_txt", "$str_ui_chat_room_create", UiLook.PrimaryButton, 220f, c => c.Anchor(Bottom).Pivot(Bottom).Size(220f, 60f).Position(0f, 10f)
                .Image(ChatPopup.RoomCreationDisable, build: d => d.Stretch().With<Image>(i => i.RaycastTarget = true), color: UiLook.Panel with { A = 0.7f })),
            UiLook.Style);
    }

    /// <summary>
    /// The three "icons" are text labels in one place, all hidden until ChatTabEntry.ChatCategory
    /// is set, so a tab without a category shows no caption. The orange dot has no number and the
    /// red one has a count text; ChatTabEntry.RedDotCount picks between them by category.
    /// </summary>
    private static void TabRow(ObjectBuilder b) => b.With<ChatTabEntry>()
        .Size(TabWidth, 56f).Layout(TabWidth, 56f)
        .Button(ChatTabEntry.SelectButton, string.Empty, x => x.Stretch()
            .Label(ChatTabEntry.KingdomIcon, "$str_common_entity_kingdom", t => t.Stretch().Inactive().With<TextLabel>(PassiveText), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(ChatTabEntry.AllianceIcon, "$str_common_entity_alliance", t => t.Stretch().Inactive().With<TextLabel>(PassiveText), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(ChatTabEntry.ChatRoomIcon, "$str_title_label_chat_channel", t => t.Stretch().Inactive().With<TextLabel>(PassiveText), UiLook.Style, TextAnchor.MiddleCenter)
            .Image(ChatTabEntry.SelectedMark, build: m => m.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(200f, 5f).Inactive().With<Image>(Passive), color: UiLook.Primary)
            .RedDot(ChatTabEntry.OrangeDot)
            .RedDot(ChatTabEntry.RedDot, ChatTabEntry.RedDotCountText),
            UiLook.SecondaryButton);

    // The lines sit at the bottom of the view, and a list growing upwards keeps the newest line where it was.
    private static void MessageRoot(ObjectBuilder b) => b.With<ChatPopupMessageRoot>().With<CanvasGroup>().Stretch()
        .ScrollView(ChatPopupMessageRoot.Scroll, build: s =>
        {
            s.Stretch();
            var content = s.Object.Find("Viewport/Content")!;
            content.Name = ChatPopupMessageRoot.Items;
            var rect = content.GetComponent<RectTransform>()!;
            // Anchored along the view's lower edge at full width, with the pivot at the bottom:
            // when a line of 104 and its spacing of 6 are added, the content's top rises by 110
            // and its lower edge stays. With the pivot at the top the growth would go downwards.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(1f, 0f);
            rect.Pivot = new Vector2(0.5f, 0f);
        }, style: UiLook.Style with { Panel = UiLook.Track }, spacing: 6f);

    /// <summary>
    /// The column for creating a room stays above the scroll view, so it does not scroll away with
    /// the rooms. Its 64 is the height of one creation row, and the view starts at 70, leaving a
    /// gap of 6.
    /// </summary>
    private static void RoomRoot(ObjectBuilder b) => b.With<InstanceChatRoomRoot>().With<CanvasGroup>().Stretch()
        .Column(InstanceChatRoomRoot.CreateList, c => c.Anchors(TopLeft, TopRight).Pivot(new Vector2(0.5f, 1f)).Size(0f, 64f).Position(0f, 0f))
        .ScrollView(InstanceChatRoomRoot.Scroll, build: s =>
        {
            s.Stretch().Offsets(Vector2.Zero, new Vector2(0f, -70f));
            s.Object.Find("Viewport/Content")!.Name = InstanceChatRoomRoot.Items;
        }, style: UiLook.Style with { Panel = UiLook.Track }, spacing: RoomRowSpacing);

    // The sender's picture stands at the row's outer edge, the name, VIP level, time and marks on a line above the bubble.
    private static ObjectBuilder Line(ObjectBuilder b, bool mine)
    {
        // One's own lines mirror the others': they hang from the right edge, and sign turns each x
        // offset inwards. The bubble's 84, for example, becomes -84 from the right for an own line
        // and +84 from the left for another's.
        var side = mine ? Right : Left;
        var top = mine ? TopRight : TopLeft;
        var align = mine ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        var sign = mine ? -1f : 1f;
        b.Size(RowWidth, LineHeight).Layout(preferredHeight: LineHeight);
        // One's own picture is a plain image, while another player's sits in a button. Both use
        // the same thumbnail name, so the shared entry code finds it in either kind.
        if (mine)
        {
            b.Image(ChatMessageEntry.ThumbnailImage, build: i => i.Anchor(top).Pivot(top).Size(PictureSize, PictureSize).Position(-8f, -8f).With<Image>(Passive), color: UiLook.Placeholder);
        }
        else
        {
            b.Button(ChatMessageOtherEntry.ProfileButton, string.Empty, x => x.Anchor(top).Pivot(top).Size(PictureSize, PictureSize).Position(8f, -8f)
                .Image(ChatMessageEntry.ThumbnailImage, build: i => i.Stretch(2f).With<Image>(Passive), color: UiLook.Placeholder),
                UiLook.Style with { Control = UiLook.Track });
            // Starts 8 after the 300 wide name. An own line has no VIP level.
            b.Label(ChatMessageOtherEntry.VipText, string.Empty, t => t.Anchor(top).Pivot(top).Size(100f, 26f).Position(BubbleLeft + 308f, -4f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f),
                UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft);
        }

        // Where the time starts, counted from the bubble's edge: 300 for the name and 8 of space,
        // and for others also the VIP level's 100 and another 8, which gives 416.
        var timeAt = mine ? 308f : 416f;
        // The megaphone mark and the link text share a place 158 further on, 8 after the time's
        // 150; the location follows at 366, 8 after the link's 200. The bubble is centred 14 below
        // the row's middle, so it spans 31 to 101 of 104 and clears the name line, which ends at
        // 30. Its megaphone background is added first and is 8 larger each way, which shows as a
        // border of 4. The move notice sits in the lower corner opposite the text's side: sign *
        // -6 gives +6 from the left for an own line.
        return b.ClippedLabel(ChatMessageEntry.NameText, t => t.Anchor(top).Pivot(top).Size(300f, 26f).Position(sign * BubbleLeft, -4f), UiLook.SmallSize,
                UiLook.Style with { Text = mine ? UiLook.Primary : UiLook.MutedText }, align)
            .Label(ChatMessageEntry.TimeText, string.Empty, t => t.Anchor(top).Pivot(top).Size(150f, 26f).Position(sign * (BubbleLeft + timeAt), -4f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f),
                UiLook.Style with { Text = UiLook.MutedText }, align)
            .Image(ChatMessageEntry.MegaphoneImage, build: i => i.Anchor(top).Pivot(top).Size(90f, 24f).Position(sign * (BubbleLeft + timeAt + 158f), -5f).Inactive().With<Image>(Passive)
                .Label("sys_megaphone_txt", "$str_ui_chat_megaphone", t => t.Stretch().With<TextLabel>(l => { l.FontSize = UiLook.SmallSize - 6f; l.RaycastTarget = false; }), UiLook.Style with { Text = UiLook.PrimaryText }, TextAnchor.MiddleCenter),
                color: UiLook.Primary)
            .Label(ChatMessageEntry.LinkText, string.Empty, t => t.Anchor(top).Pivot(top).Size(200f, 26f).Position(sign * (BubbleLeft + timeAt + 158f), -4f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 2f),
                UiLook.Style with { Text = UiLook.Primary }, align)
            .Label(ChatMessageEntry.LocationText, string.Empty, t => t.Anchor(top).Pivot(top).Size(160f, 26f).Position(sign * (BubbleLeft + timeAt + 366f), -4f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 2f),
                UiLook.Style with { Text = UiLook.Primary }, align)
            .Image(ChatMessageEntry.MegaphoneBackground, build: i => i.Anchor(side).Pivot(side).Size(BubbleWidth + 8f, 78f).Position(sign * (BubbleLeft - 4f), -14f).Inactive().With<Image>(Passive), color: UiLook.Primary)
            .Button(ChatMessageEntry.BubbleButton, string.Empty, x => x.Anchor(side).Pivot(side).Size(BubbleWidth, 70f).Position(sign * BubbleLeft, -14f)
                .With<Button>(button => button.Transition = SelectionTransition.None)
                .Label(ChatMessageEntry.ContentsText, string.Empty, t => t.Stretch(6f).With<TextLabel>(l => { l.FontSize = UiLook.SmallSize; l.RaycastTarget = false; }), UiLook.Style, align)
                .Label(ChatMessageEntry.TouchMoveNotice, "$str_chat_touch_move_notice", t => t.Anchor(mine ? Vector2.Zero : new Vector2(1f, 0f)).Pivot(mine ? Vector2.Zero : new Vector2(1f, 0f)).Size(260f, 22f).Position(sign * -6f, 2f).Inactive()
                    .With<TextLabel>(l => { l.FontSize = UiLook.SmallSize - 6f; l.RaycastTarget = false; }), UiLook.Style with { Text = UiLook.MutedText }, mine ? TextAnchor.LowerLeft : TextAnchor.LowerRight)
                .Image(ChatMessageEntry.AlertBackground, build: SharedMark),
                UiLook.Style with { Control = mine ? UiLook.Secondary : UiLook.Header });
    }

    // A thin band along the bubble's top, above the one-line text of a shared item.
    private static void SharedMark(ObjectBuilder b)
    {
        // The anchors span the bubble's width, so a width of 0 means no more and no less than that
        // width; only the height of 24 is fixed.
        b.Anchors(TopLeft, TopRight).Pivot(new Vector2(0.5f, 1f)).Size(0f, 24f).Position(0f, 0f).Inactive().With<Image>(Passive);
        // All four icons lie in one place and start hidden, so the entry has to show just the one
        // that fits. The cast gives the list a type, which foreach needs.
        foreach (var icon in (ReadOnlySpan<string>)[ChatMessageEntry.MailShareIcon, ChatMessageEntry.PositionShareIcon, ChatMessageEntry.RequestIcon, ChatMessageEntry.AlertIcon])
        {
            b.Image(icon, build: i => i.Anchor(Left).Pivot(Left).Size(20f, 20f).Position(4f, 0f).Inactive().With<Image>(Passive), color: UiLook.Primary);
        }

        // Starts at 30: the icon's offset of 4, its width of 20 and a gap of 6.
        b.Label(ChatMessageEntry.AlertText, string.Empty, t => t.Stretch().Offsets(new Vector2(30f, 0f), new Vector2(-6f, 0f)).With<TextLabel>(l => { l.FontSize = UiLook.SmallSize - 4f; l.RaycastTarget = false; }), UiLook.Style, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// Uses the alert and contents names of ChatMessageEntry but has no picture, sender or bubble,
    /// so code working on a notice cannot count on finding those. The hidden alert line takes 4 to
    /// 32 from the top and the contents 52 to 100, so showing the alert moves nothing.
    /// </summary>
    private static void Notice(ObjectBuilder b) => b.With<ChatMessageNotiEntry>()
        .Size(RowWidth, LineHeight).Layout(preferredHeight: LineHeight)
        .With<Image>(i => { i.Color = UiLook.Edge with { A = 0.12f }; i.RaycastTarget = false; })
        .Label(ChatMessageEntry.AlertText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(RowWidth, 28f).Position(0f, -4f).Inactive().With<TextLabel>(l => l.FontSize = UiLook.SmallSize),
            UiLook.Style, TextAnchor.MiddleCenter)
        .Label(ChatMessageEntry.ContentsText, string.Empty, t => t.Anchor(Bottom).Pivot(Bottom).Size(RowWidth - 24f, 48f).Position(0f, 4f), UiLook.Style, TextAnchor.MiddleCenter);

    // The row's own button lies under the room's face; the picture is a button of its own, for the player's menu.
    private static void RoomRow(ObjectBuilder b) => b.With<InstanceChatRoomEntry>()
        .Size(RowWidth, RoomRowHeight).Layout(preferredHeight: RoomRowHeight)
        .Button(InstanceChatRoomEntry.SelectButton, string.Empty, x => x.Stretch(), UiLook.Style with { Control = UiLook.Header })
        .Element(InstanceChatRoomEntry.RoomRoot, r => r.Stretch()
            .Button(InstanceChatRoomEntry.IconButton, string.Empty, i => i.Anchor(Left).Pivot(Left).Size(88f, 88f).Position(8f, 0f)
                .Image(InstanceChatRoomEntry.SingleThumbnail, build: m => m.Stretch(2f).With<Image>(Passive), color: UiLook.Secondary)
                .Element(InstanceChatRoomEntry.MultiThumbnailRoot, RoomFaces),
                UiLook.Style with { Control = UiLook.Track })
            .Label(InstanceChatRoomEntry.MemberNameText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(RowWidth - 340f, 36f).Position(112f, -10f).With<TextLabel>(PassiveText), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
            .Label(InstanceChatRoomEntry.LineText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(RowWidth - 200f, 34f).Position(112f, -54f).With<TextLabel>(l => { l.FontSize = UiLook.SmallSize; l.RaycastTarget = false; }), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
            .Label(InstanceChatRoomEntry.LeastTimeText, string.Empty, t => t.Anchor(TopRight).Pivot(TopRight).Size(200f, 30f).Position(-16f, -10f).With<TextLabel>(l => { l.FontSize = UiLook.SmallSize - 4f; l.RaycastTarget = false; }), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleRight)
            .Element("sys_badge", d => d.Anchor(Right).Pivot(Right).Size(40f, 40f).Position(-40f, -16f).RedDot(InstanceChatRoomEntry.RedDot, InstanceChatRoomEntry.RedDotCount)))
        .Element(InstanceChatRoomEntry.CreateRoot, c => c.Stretch().Inactive());

    // Up to four members' pictures, two by two.
    private static void RoomFaces(ObjectBuilder b)
    {
        // The room's picture button is 88 wide, so this inset leaves 84. Two faces of 41 take 82
        // of it and keep a gap of 2 between them.
        b.Stretch(2f).Inactive();
        // Filled in the order top left, top right, bottom left, bottom right. There must be at
        // least MultiThumbnailCount corners, or the lookup below runs past the end.
        ReadOnlySpan<Vector2> corners = [TopLeft, TopRight, Vector2.Zero, new Vector2(1f, 0f)];
        for (var n = 1; n <= InstanceChatRoomEntry.MultiThumbnailCount; n++)
        {
            // Read into a local because the lambda below cannot capture a span. Thumbnail names
            // count from 1 and corners from 0.
            var corner = corners[n - 1];
            b.Image(InstanceChatRoomEntry.MultiThumbnail(n), build: i => i.Anchor(corner).Pivot(corner).Size(41f, 41f).Position(0f, 0f).Inactive().With<Image>(Passive), color: UiLook.Secondary);
        }
    }

    /// <summary>
    /// As high as the column InstanceChatRoomRoot.CreateList that RoomRoot reserves for it; a
    /// taller row would run into the scroll view below.
    /// </summary>
    private static void CreationRow(ObjectBuilder b) => b.With<InstanceChatCreationEntry>()
        .Size(RowWidth, 64f).Layout(preferredHeight: 64f)
        .ActionButton(InstanceChatCreationEntry.CreateButton, "sys_create_txt", "$str_ui_chat_room_new", UiLook.SecondaryButton, 260f, c => c.Anchor(Left).Pivot(Left).Size(260f, 56f).Position(8f, 0f));

    /// <summary>
    /// The picture's button is added after the row-wide one, so it lies on top and takes its own
    /// presses. The online mark is a child of the offline mark and covers it: an online player
    /// needs both active, and hiding the offline mark hides both. The name runs from 76 to 272,
    /// clear of the remove button, which starts at 280.
    /// </summary>
    private static void UserRow(ObjectBuilder b) => b.With<ChatUserEntry>()
        .Size(UserRowWidth, 68f).Layout(preferredHeight: 68f)
        .Button(ChatUserEntry.BackgroundButton, string.Empty, x => x.Stretch()
            .Image(ChatUserEntry.SelectMark, build: m => m.Stretch().Inactive().With<Image>(Passive), color: UiLook.Primary with { A = 0.25f })
            .ClippedLabel(ChatUserEntry.NameText, t => t.Anchor(Left).Pivot(Left).Size(UserRowWidth - 140f, 40f).Position(76f, 0f), UiLook.SmallSize, UiLook.Style),
            UiLook.Style with { Control = UiLook.Header })
        .Button(ChatUserEntry.LordButton, string.Empty, x => x.Anchor(Left).Pivot(Left).Size(60f, 60f).Position(6f, 0f)
            .Image(ChatUserEntry.ThumbnailImage, build: i => i.Stretch(2f).With<Image>(Passive), color: UiLook.Secondary)
            .Image(ChatUserEntry.OfflineMark, build: m => m.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(16f, 16f).Inactive().With<Image>(Passive)
                .Image(ChatUserEntry.OnlineMark, build: o => o.Stretch().Inactive().With<Image>(Passive), color: UiLook.Increase), color: UiLook.MutedText),
            UiLook.Style with { Control = UiLook.Track })
        .ActionButton(ChatUserEntry.RemoveButton, "sys_remove_txt", "X", UiLook.SecondaryButton, 48f, c => c.Anchor(Right).Pivot(Right).Size(48f, 48f).Position(-8f, 0f).Inactive());

    /// <summary>
    /// The arrows share one place and the down arrow shows first. The name's box ends at 288, just
    /// where the arrow's begins, so widening one means narrowing the other.
    /// </summary>
    private static void UserHeader(ObjectBuilder b) => b.With<ChatUserListCategoryEntry>()
        .Size(UserRowWidth, 48f).Layout(preferredHeight: 48f)
        .Button(ChatUserListCategoryEntry.BackgroundButton, string.Empty, x => x.Stretch()
            .Label(ChatUserListCategoryEntry.NameText, string.Empty, t => t.Anchor(Left).Pivot(Left).Size(UserRowWidth - 60f, 40f).Position(12f, 0f).With<TextLabel>(PassiveText), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
            .Label(ChatUserListCategoryEntry.DownArrow, "v", t => t.Anchor(Right).Pivot(Right).Size(40f, 40f).Position(-8f, 0f).With<TextLabel>(PassiveText), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(ChatUserListCategoryEntry.UpArrow, "^", t => t.Anchor(Right).Pivot(Right).Size(40f, 40f).Position(-8f, 0f).Inactive().With<TextLabel>(PassiveText), UiLook.Style, TextAnchor.MiddleCenter),
            UiLook.Style with { Control = UiLook.Edge with { A = 0.35f } });

    // The strip's pages lie over its two lines: a swipe turns the category, a tap opens the chat.
    private static void StripPages(ObjectBuilder s) => s.Stretch().Offsets(new Vector2(64f, 0f), new Vector2(-150f, 0f));

    /// <summary>
    /// The index is ignored, since all pages are alike: a nearly clear button as large as the page.
    /// The text seen through it belongs to the strip beneath and does not slide with the pages.
    /// </summary>
    private static void PreviewPage(ObjectBuilder page, int index) =>
        page.Button(ChatPreviewPanel.PageButton, string.Empty, x => x.Stretch(), UiLook.Style with { Control = UiLook.Panel with { A = 0.01f } });

    private static void Preview(ObjectBuilder b) => b.Stretch()
        .Panel("sys_chat_strip", p =>
        {
            // The area button holds the two lines, the older in the upper half and the newest in
            // the lower. Both page scrollers lie over it in the same place, one with three pages
            // and one with two for a player without an alliance, so only one of them should be
            // active.
            p.Anchor(Bottom).Pivot(Bottom).Size(StripWidth, StripHeight).Position(0f, UiLook.ButtonHeight + (2f * UiLook.Gap))
                .Button(ChatPreviewPanel.AreaButton, string.Empty, x => x.Stretch().Offsets(new Vector2(64f, 0f), new Vector2(-150f, 0f))
                    .Label(ChatPreviewPanel.OlderText, string.Empty, t => t.Anchors(new Vector2(0f, 0.5f), Vector2.One).Offsets(new Vector2(8f, 0f), new Vector2(-8f, 0f)).With<TextLabel>(l => { l.FontSize = UiLook.SmallSize - 2f; l.RaycastTarget = false; }), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
                    .Label(ChatPreviewPanel.NewestText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0.5f)).Offsets(new Vector2(8f, 0f), new Vector2(-8f, 0f)).With<TextLabel>(l => { l.FontSize = UiLook.SmallSize - 2f; l.RaycastTarget = false; }), UiLook.Style, TextAnchor.MiddleLeft),
                    UiLook.Style with { Control = UiLook.Panel with { A = 0.01f } })
                .ScrollSnap(ChatPreviewPanel.ScrollWithAlliance, StripPageWidth, 3, PreviewPage, StripPages, UiLook.Style with { Panel = UiLook.Panel with { A = 0f } })
                .ScrollSnap(ChatPreviewPanel.ScrollWithoutAlliance, StripPageWidth, 2, PreviewPage, StripPages, UiLook.Style with { Panel = UiLook.Panel with { A = 0f } })
                .ActionButton(ChatPreviewPanel.IconButton, "sys_chat_icon_txt", "$str_ui_chat", UiLook.SecondaryButton, 60f, c => c.Anchor(Left).Pivot(Left).Size(56f, 56f).Position(4f, 0f));
            // Makes one button for each category, so a category added to the enum gets a button
            // here without further code, labelled "R" like any that is neither kingdom nor
            // alliance.
            foreach (var category in Enum.GetValues<ChatCategory>())
            {
                // The place comes from the enum's number, which has to lie between 0 and 2: 0
                // gives -100, 1 gives -52 and 2 gives -4 from the right edge. The leftmost button
                // then reaches 144, inside the 150 kept free; a value of 3 would give +44, outside
                // the strip.
                var index = (int)category;
                // The unread mark's pivot is its centre, so it straddles the button's corner. Only
                // the Instance category gets a dot with a count; for the others the holder stays
                // empty.
                p.Button(ChatPreviewPanel.TypeButton(category), category switch { ChatCategory.Kingdom => "K", ChatCategory.Alliance => "A", _ => "R" }, x => x
                    .Anchor(Right).Pivot(Right).Size(44f, 44f).Position(-4f - ((2 - index) * 48f), 0f)
                    .Image(ChatPreviewPanel.CheckMark(category), build: m => m.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(36f, 4f).Inactive().With<Image>(Passive), color: UiLook.Primary)
                    .Image(ChatPreviewPanel.UnreadMark(category), build: m => m.Anchor(TopRight).Pivot(Vector2.One * 0.5f).Size(12f, 12f).Inactive().With<Image>(Passive), color: UiLook.Primary)
                    .Element("sys_dot_holder", h => { if (category == ChatCategory.Instance) { h.Stretch().RedDot(ChatPreviewPanel.InstanceRedDot, ChatPreviewPanel.InstanceRedDotCount); } }),
                    UiLook.Style with { Control = UiLook.Header });
            }
        }, UiLook.Style with { Control = UiLook.Panel with { A = 0.85f } });
}
