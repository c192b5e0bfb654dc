/*
 * Builds the search window and its player row, and registers each under a path made from the name
 * of the class that drives it, so renaming the class moves the path. The element names come from
 * constants of ChatSearchPopup and ChatMemberButtonListEntry, because those classes address the
 * elements by name. Parts that share a place are alternatives, of which the window or row shows
 * the one it needs.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The player search: the lord toggle and the name input over the player list, with the search and reset buttons;
/// and its player row with the friend buttons.
/// </summary>
[TemplateSet]
public static class ChatSearchTemplates
{
    private const float Width = 900f;
    private const float Height = 640f;
    /// <summary>
    /// 836: the window's 900 less a margin of 32 at each side, the width of both scroll views too.
    /// </summary>
    private const float RowWidth = Width - 64f;
    /// <summary>
    /// The picture's 72 with 8 above and below.
    /// </summary>
    private const float RowHeight = 88f;
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText };

    public static void Register()
    {
        TemplateRegistry.Register(ChatShareTemplates.WindowPath<ChatSearchPopup>(), Popup);
        TemplateRegistry.Register(RowLists.SubFolder + UiSystem.SnakeCase(nameof(ChatMemberButtonListEntry)), Row);
    }

    /// <summary>
    /// The top line ends level with the list: the reset button runs from 772 to 868, and the list
    /// from 32 over 836 to 868. The two toggle labels have the same text and place and differ in
    /// colour; OnLordToggleClick shows one of them. Both scroll views fill the same area, 456 high,
    /// which leaves 32 free at the bottom.
    /// </summary>
    private static void Popup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(Width, Height), p => p
        .HeaderBand("sys_title_txt", "$str_ui_chat_search_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Toggle(ChatSearchPopup.LordToggle, string.Empty, t => t.Place(32f, 84f, 220f, 52f)
            .Label(ChatSearchPopup.LordActiveText, "$str_ui_chat_search_lord", l => l.Stretch().Offsets(new Vector2(48f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
            .Label(ChatSearchPopup.LordInactiveText, "$str_ui_chat_search_lord", l => l.Stretch().Offsets(new Vector2(48f, 0f), Vector2.Zero), Muted, TextAnchor.MiddleLeft), UiLook.Style)
        .InputField(ChatSearchPopup.ServerInput, "$str_common_entity_kingdom", f => f.Place(268f, 84f, 120f, 52f).Inactive(), UiLook.Style)
        .InputField(ChatSearchPopup.SearchInput, string.Empty, f =>
        {
            // The input's own placeholder is renamed below, so that the popup can set its text by
            // name.
            f.Place(400f, 84f, 250f, 52f);
            f.Object.Find("Placeholder")!.Name = ChatSearchPopup.NamePlaceholder;
        }, UiLook.Style)
        .Action(ChatSearchPopup.SearchButton, "$str_ui_chat_search_button", UiLook.PrimaryButton, 662f, 84f, 100f, 52f)
        .Action(ChatSearchPopup.ResetButton, "$str_ui_chat_search_reset", UiLook.SecondaryButton, 772f, 84f, 96f, 52f)
        .ScrollView(ChatSearchPopup.ChatRoomScroll, build: s => s.Place(32f, 152f, RowWidth, Height - 184f).Inactive(), style: UiLook.Style with { Panel = UiLook.Track })
        .ScrollView(ChatSearchPopup.LordScroll, build: s =>
        {
            // The content object is renamed below to the name under which the popup adds its rows.
            s.Place(32f, 152f, RowWidth, Height - 184f);
            s.Object.Find("Viewport/Content")!.Name = ChatSearchPopup.LordList;
        }, style: UiLook.Style with { Panel = UiLook.Track }, spacing: 6f));

    /// <summary>
    /// The four friend buttons start hidden and end 16 short of the row's right edge. Request and
    /// invite share one place, from 640 to 820. Ignore (520 to 660) and accept (670 to 820) stand
    /// side by side as a pair, so ignore would overlap request or invite if shown with them.
    /// </summary>
    private static void Row(ObjectBuilder b) => b.With<ChatMemberButtonListEntry>()
        .Size(RowWidth, RowHeight).Layout(preferredHeight: RowHeight)
        .With<Image>(static i => { i.Color = UiLook.Header; i.RaycastTarget = false; })
        .Button(ChatMemberButtonListEntry.LordButton, string.Empty, x => x.Place(8f, 8f, 72f, 72f)
            .LoadedPicture(ChatMemberButtonListEntry.ThumbnailImage, i => i.Stretch().With<Image>(JobWindowLayout.Passive))
            .LoadedPicture("sys_online_lord_thumbnail", i => i.Stretch().Inactive().With<Image>(JobWindowLayout.Passive)),
            UiLook.Style with { Control = UiLook.Panel })
        .Text(ChatMemberButtonListEntry.NameText, string.Empty, 96f, 8f, 380f, 72f, UiLook.Style)
        // The done mark shows whenever the row's own button is not offered, which no list of the search does: it says
        // nothing, where a word would stand on every row and under its buttons.
        .Text(ChatMemberButtonListEntry.CompleteText, string.Empty, 480f, 8f, 160f, 72f, Muted, inactive: true)
        .Element(ChatMemberButtonListEntry.Button, e => e.Place(480f, 8f, 160f, 72f).Inactive()
            .Text(ChatMemberButtonListEntry.ButtonText, string.Empty, 0f, 0f, 160f, 72f, UiLook.Style, centred: true))
        .Action(ChatMemberButtonListEntry.RequestButton, "$str_ui_chat_friend_request", UiLook.PrimaryButton, RowWidth - 196f, 18f, 180f, 52f, inactive: true)
        .Action(ChatMemberButtonListEntry.InviteButton, "$str_ui_chat_invite", UiLook.PrimaryButton, RowWidth - 196f, 18f, 180f, 52f, inactive: true)
        .Action(ChatMemberButtonListEntry.IgnoreButton, "$str_ui_chat_friend_ignore", UiLook.SecondaryButton, RowWidth - 316f, 18f, 140f, 52f, inactive: true)
        .Action(ChatMemberButtonListEntry.AcceptButton, "$str_ui_chat_friend_accept", UiLook.PrimaryButton, RowWidth - 166f, 18f, 150f, 52f, inactive: true);
}
