/*
 * Builds the first popup, the search window and the alliance row, and registers each builder under
 * a path made from its class's prefab name. The elements take their names from the constants of
 * AllianceInitialPopup, AllianceSearch and AllianceItem, which find them by those names, so both
 * sides must keep using the same constants. Elements that wait for data or a choice start
 * inactive, and the window code turns them on. Place gives most of them their position, counted
 * from the top left corner.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The join-or-found popup, the alliance search with its leader panel and join buttons, and its alliance row.</summary>
[TemplateSet]
public static class AllianceSearchTemplates
{
    /// <summary>
    /// Used by the row's template and by the list in AllianceSearch, which gets height and spacing
    /// for its rows, so both must agree. One row takes 112 + 6 = 118, so the view of 420 holds
    /// about three and a half.
    /// </summary>
    public const float RowHeight = 112f;
    public const float RowSpacing = 6f;

    private const float ListWidth = 640f;
    private static readonly Vector2 Size = new(1120f, 700f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register()
    {
        TemplateRegistry.Register(PopupPath(typeof(AllianceInitialPopup)), Initial);
        TemplateRegistry.Register(PopupPath(typeof(AllianceSearch)), Search);
        // The row goes under the row folder instead of the popup layer, because a list creates it
        // and it is not opened as a window.
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(AllianceItem)).PrefabName, Item);
    }

    private static string PopupPath(Type window) => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(window).PrefabName;

    /// <summary>
    /// Lets the layout count down from the parent's top left corner. Positions grow upwards, so y
    /// is negated: Place(16, 72, 200, 48) puts an element 16 to the right of the corner and 72
    /// below it.
    /// </summary>
    private static ObjectBuilder Place(this ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);

    /// <summary>
    /// Anchor and pivot are both the top right corner, so the button stays 4 away from both edges
    /// whatever the frame's size.
    /// </summary>
    private static void Close(ObjectBuilder p) =>
        p.ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));

    private static void Initial(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(760f, 420f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_initial_title");
        Close(p);
        p.Text("sys_guide_txt", "$str_ui_alliance_initial_guide", 24f, 80f, 712f, 80f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter);
        // The quest mark is a child of this button and starts inactive until Redraw finds its
        // indicator on. Two buttons of 300 at 40 and 420 leave 40 at each side of the 760 wide
        // frame and 80 between them.
        p.ActionButton(AllianceInitialPopup.JoinButton, "sys_join_page_txt", "$str_ui_alliance_join_page", UiLook.PrimaryButton, 300f, x => x.Place(40f, 190f, 300f, 120f)
            .Image(AllianceInitialPopup.QuestEmphasis, build: e => e.Anchor(Vector2.One).Pivot(Vector2.One).Size(20f, 20f).Position(-6f, -6f).Inactive(), color: UiLook.Danger));
        p.ActionButton(AllianceInitialPopup.CreateButton, "sys_create_page_txt", "$str_ui_alliance_create_page", UiLook.SecondaryButton, 300f, x => x.Place(420f, 190f, 300f, 120f));
        p.Text(AllianceInitialPopup.AlreadyRequestedText, "$str_ui_alliance_already_request", 24f, 330f, 712f, 40f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter);
        // The text has to exist before it can be found and hidden, so this follows the call that
        // builds it.
        p.Object.Find(AllianceInitialPopup.AlreadyRequestedText)!.SetActive(false);
    });

    private static void Search(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", Size, p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_search_title");
        Close(p);
        p.Toggle(AllianceSearch.AllianceTab, "$str_ui_alliance_search_tab", t => t.Place(16f, 72f, 200f, 48f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f);
        p.Toggle(AllianceSearch.InviteTab, "$str_ui_alliance_invite_tab", t => t.Place(224f, 72f, 200f, 48f), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f);
        p.InputField(AllianceSearch.SearchInput, "$str_ui_alliance_search_hint", f => f.Place(16f, 128f, ListWidth - 140f, 52f), UiLook.Style);
        p.ActionButton(AllianceSearch.SearchButton, "sys_search_txt", "$str_ui_search", UiLook.SecondaryButton, 128f, x => x.Place(ListWidth - 116f, 128f, 128f, 52f));
        p.ScrollView(AllianceSearch.ScrollView, content: c =>
        {
            // AllianceSearch finds the content by this name, both to measure its scroll position
            // and to reach the toggle group added to it here.
            c.Object.Name = AllianceSearch.AllianceList;
            // Lets every row be off at once, which AllianceSearch needs when it switches them off
            // on shutdown or when nothing is selected.
            c.With<ToggleGroup>(g => g.AllowSwitchOff = true);
            c.Image(AllianceSearch.RequestLine, build: r => r.Layout(preferredHeight: 8f).Inactive(), color: UiLook.Primary);
        }, build: s => s.Place(16f, 188f, ListWidth, 420f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: RowSpacing);
        // Shares its place with the notice text built next; SyncList shows at most one of the two.
        p.Text(AllianceSearch.SearchEmptyText, "$str_ui_alliance_search_empty", 16f, 360f, ListWidth, 60f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter);
        p.Text(AllianceSearch.NoticeText, "$str_ui_alliance_list_empty", 16f, 360f, ListWidth, 60f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter);
        p.Object.Find(AllianceSearch.SearchEmptyText)!.SetActive(false);
        p.Object.Find(AllianceSearch.NoticeText)!.SetActive(false);
        p.ActionButton(AllianceSearch.CreateButton, "sys_alliance_create_txt", "$str_ui_alliance_create_page", UiLook.SecondaryButton, 240f, x => x.Place(16f, 624f, 240f, 56f));
        // Starts at 640 + 32 = 672 and is 1120 - 640 - 48 = 432 wide, which leaves 16 at the right
        // edge. The block stays inactive until SyncList finds an alliance or a search is on, and
        // the leader panel inside it until DrawLeader has a leader. The three join buttons share
        // one place because ShowDetails turns on at most one.
        p.Element(AllianceSearch.JoinBlock, j => j.Place(ListWidth + 32f, 72f, Size.X - ListWidth - 48f, 608f).Inactive()
            .Element(AllianceSearch.AllianceData, d => d.Place(0f, 0f, Size.X - ListWidth - 48f, 150f).Inactive()
                .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(AllianceSearch.LordThumbnail).Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(8f, -8f))
                .Text("sys_master_caption", "$str_ui_alliance_leader", 140f, 8f, 280f, 32f, UiLook.SmallSize, UiLook.MutedText)
                .Text(AllianceSearch.MasterNameText, string.Empty, 140f, 40f, 280f, 36f, color: UiLook.Primary)
                .Text(AllianceSearch.MasterPowerText, string.Empty, 140f, 80f, 200f, 32f, UiLook.SmallSize)
                .Text(AllianceSearch.MasterLevelText, string.Empty, 350f, 80f, 80f, 32f, UiLook.SmallSize))
            .Text("sys_motto_caption", "$str_ui_alliance_motto", 8f, 160f, 420f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(AllianceSearch.MottoText, string.Empty, 8f, 196f, 420f, 200f, UiLook.SmallSize, null, TextAnchor.UpperLeft)
            .ActionButton(AllianceSearch.ViewInfoButton, "sys_view_info_txt", "$str_ui_alliance_view_info", UiLook.SecondaryButton, 200f, x => x.Place(8f, 420f, 200f, 56f))
            .ActionButton(AllianceSearch.MailButton, "sys_mail_txt", "$str_ui_alliance_mail_leader", UiLook.SecondaryButton, 200f, x => x.Place(224f, 420f, 200f, 56f))
            .ActionButton(AllianceSearch.FreeJoinButton, "sys_free_join_txt", "$str_ui_alliance_join", UiLook.PrimaryButton, 416f, x => x.Place(8f, 520f, 416f, 64f).Inactive())
            .ActionButton(AllianceSearch.PermissionJoinButton, "sys_permission_join_txt", "$str_ui_alliance_apply", UiLook.PrimaryButton, 416f, x => x.Place(8f, 520f, 416f, 64f).Inactive())
            .ActionButton(AllianceSearch.JoinCancelButton, "sys_join_cancel_txt", "$str_ui_alliance_join_cancel", UiLook.SecondaryButton, 416f, x => x.Place(8f, 520f, 416f, 64f).Inactive()));
    });

    /// <summary>
    /// The toggle stretches over the whole row and has no box, so a click anywhere on the row
    /// chooses it. The mark spans 8 to 88 and the texts start at 100; the lowest line ends at 76 +
    /// 30 = 106, within the height of 112. The requested image is no raycast target, so a click on
    /// it still reaches the toggle.
    /// </summary>
    private static void Item(ObjectBuilder b) => b
        .With<AllianceItem>()
        .Size(ListWidth - 12f, RowHeight).Layout(preferredHeight: RowHeight)
        .With<Image>(i => i.Color = UiLook.Panel)
        .Toggle(AllianceItem.ItemToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Panel }, boxSize: 0f)
        .Template(BlockTemplates.Path<BaseAllianceMark>(), m => m.Named(AllianceItem.MarkBlock).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(80f, 94f).Position(8f, 0f))
        .Text(AllianceItem.CodeText, string.Empty, 100f, 8f, 110f, 36f, color: UiLook.Primary)
        .Text(AllianceItem.NameText, string.Empty, 210f, 8f, 260f, 36f)
        .Text(AllianceItem.LimitText, string.Empty, 470f, 8f, 150f, 36f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleRight)
        .Text(AllianceItem.MemberText, string.Empty, 100f, 44f, 110f, 30f, UiLook.SmallSize)
        .Text(AllianceItem.PowerText, string.Empty, 210f, 44f, 160f, 30f, UiLook.SmallSize)
        .Text(AllianceItem.LanguageText, string.Empty, 370f, 44f, 150f, 30f, UiLook.SmallSize, UiLook.MutedText)
        .Text(AllianceItem.PermissionText, string.Empty, 100f, 76f, 260f, 30f, UiLook.SmallSize, UiLook.MutedText)
        .Image(AllianceItem.RequestedImage, build: r => r.Anchor(Vector2.One).Pivot(Vector2.One).Size(20f, 20f).Position(-8f, -8f).Inactive().With<Image>(static i => i.RaycastTarget = false), color: UiLook.Primary);
}
