/*
 * Builds the object trees for the bookmark windows in code and hands each to TemplateRegistry
 * under a path. Register is the only entry point: it stores builder callbacks for the list popup,
 * its row and the form, and the form callback is stored under two paths, for saving and for
 * editing. Most object names come from constants of BookmarkPopup, BookmarkItem and
 * BookmarkFormPopup, so templates and window classes share one spelling. The private helpers place
 * the repeated pieces, working out positions from a column or slot number.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The bookmark list with its row, and the windows that save and edit a bookmark.</summary>
[TemplateSet]
public static class BookmarkTemplates
{
    public static readonly string ItemPath = RowLists.SubFolder + "bookmark_item";

    /// <summary>
    /// Used both as the row's size and as its preferred layout height. With RowSpacing, each row
    /// takes 82 units, so five rows need 5 * 76 + 4 * 6 = 404 and the 400-high list already has to
    /// scroll at the fifth.
    /// </summary>
    public const float RowHeight = 76f;
    public const float RowSpacing = 6f;

    /// <summary>
    /// The popup's frame is this plus the padding on both sides. The four filters fill the same
    /// width: 4 * 190 plus three gaps of 20 is 820, so a change here needs new numbers in Filter
    /// too.
    /// </summary>
    private const float RowWidth = 820f;
    /// <summary>
    /// Used as anchor and pivot together, so a position counts from the parent's top left corner
    /// and a negative Y moves down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    public static void Register()
    {
        TemplateRegistry.Register(Path("bookmark_popup"), b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(RowWidth + (2f * UiLook.Padding), 660f), p =>
        {
            p.HeaderBand("sys_title_txt", "$str_ui_bookmark");
            Close(p);
            Filter(p, BookmarkPopup.AllFilterButton, BookmarkPopup.AllFilterMark, "$str_ui_bookmark_filter_all", 0);
            Filter(p, BookmarkPopup.NeutralityFilterButton, BookmarkPopup.NeutralityFilterMark, "$str_ui_bookmark_filter_neutrality", 1);
            Filter(p, BookmarkPopup.AllyFilterButton, BookmarkPopup.AllyFilterMark, "$str_ui_bookmark_filter_ally", 2);
            Filter(p, BookmarkPopup.EnemyFilterButton, BookmarkPopup.EnemyFilterMark, "$str_ui_bookmark_filter_enemy", 3);
            p.ScrollView(BookmarkPopup.Scroll, build: s =>
            {
                s.Anchor(TopLeft).Pivot(TopLeft).Size(RowWidth, 400f).Position(UiLook.Padding, -UiLook.HeaderHeight - 76f);
                // The scroll view makes its content object under a fixed path, which must be
                // looked up before the renaming. If that path changes, Find returns null and
                // building the window fails here.
                s.Object.Find("Viewport/Content")!.Name = BookmarkPopup.Table;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: RowSpacing);
            // Covers exactly the list's rectangle and starts inactive, so that it can stand in for
            // an empty list. Its size and position must change together with the scroll view's.
            p.Label(BookmarkPopup.EmptyText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(RowWidth, 400f).Position(UiLook.Padding, -UiLook.HeaderHeight - 76f).Inactive(),
                UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter);
            // The mark and the count are children of their buttons, so they move with them when
            // the button row lays itself out.
            p.ButtonRow(r => r
                .ActionButton(BookmarkPopup.SelectAllButton, "sys_select_all_txt", "$str_ui_hospital_select_all", UiLook.SecondaryButton, 240f, x => x
                    .Image(BookmarkPopup.SelectAllMark, build: m => Mark(m.Anchor(Left).Pivot(Left).Position(10f, 0f)), color: UiLook.Primary))
                .ActionButton(BookmarkPopup.RemoveButton, "sys_remove_txt", "$str_ui_bookmark_remove", UiLook.PrimaryButton, 240f, x => x
                    .Label(BookmarkPopup.RemoveCountText, "0", t => t.Anchor(Right).Pivot(Right).Size(60f, 40f).Position(-8f, 0f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.PrimaryButton, TextAnchor.MiddleRight)));
        }));
        TemplateRegistry.Register(ItemPath, Item);
        // Both windows share one layout. Whatever differs between them, the title and the button's
        // text, is left empty in the form for the window to fill in.
        TemplateRegistry.Register(Path("bookmark_register_popup"), Form);
        TemplateRegistry.Register(Path("bookmark_modify_popup"), Form);
    }

    private static string Path(string name) => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + name;

    /// <summary>
    /// Stops a decorative picture from catching the pointer, so that a press on it reaches the
    /// control underneath.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    /// <summary>
    /// Only sets the size and the hidden first state; the caller anchors and positions the mark
    /// before passing it in.
    /// </summary>
    private static ObjectBuilder Mark(ObjectBuilder m) => m.Size(18f, 18f).Inactive().With<Image>(Passive);

    private static void Close(ObjectBuilder p) =>
        p.ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));

    /// <summary>
    /// Columns are 210 apart and 190 wide, leaving gaps of 20: column 3 starts 630 after the
    /// padding and ends at 820, the row width. The label's name is derived from the button's, so it
    /// stays unique among the four.
    /// </summary>
    private static void Filter(ObjectBuilder p, string button, string mark, string text, int column) =>
        p.ActionButton(button, button + "_txt", text, UiLook.SecondaryButton, 190f, x => x
            .Anchor(TopLeft).Pivot(TopLeft).Size(190f, 56f).Position(UiLook.Padding + (column * 210f), -UiLook.HeaderHeight - UiLook.Gap)
            .Image(mark, build: m => Mark(m.Anchor(Left).Pivot(Left).Position(10f, 0f)), color: UiLook.Primary));

    /// <summary>
    /// The row is 12 narrower than the list. From the left come the toggle (8 to 52), the picture
    /// (60 to 108) and the texts from 118, with the name above and the coordinate and time below;
    /// the buttons are placed from the right edge by RowButton.
    /// </summary>
    private static void Item(ObjectBuilder b) => b
        .With<BookmarkItem>()
        .Size(RowWidth - 12f, RowHeight).Layout(preferredHeight: RowHeight)
        .With<Image>(i => i.Color = UiLook.Panel)
        .Toggle(BookmarkItem.SelectToggle, string.Empty, t => t.Anchor(Left).Pivot(Left).Size(44f, 44f).Position(8f, 0f), UiLook.Style with { Control = UiLook.Header }, boxSize: 40f)
        .LoadedPicture(BookmarkItem.TypeImage, i => i.Anchor(Left).Pivot(Left).Size(48f, 48f).Position(60f, 0f).With<Image>(Passive), color: UiLook.Placeholder)
        .Label(BookmarkItem.NameText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(300f, 36f).Position(118f, -4f), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(BookmarkItem.CoordinateText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(150f, 32f).Position(118f, -40f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
        .Label(BookmarkItem.TimeText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(250f, 32f).Position(270f, -40f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
        .ActionButton(BookmarkItem.MoveButton, "sys_move_target_txt", "$str_ui_bookmark_go", UiLook.PrimaryButton, 80f, x => RowButton(x, 3))
        .ActionButton(BookmarkItem.ShareButton, "sys_share_txt", "$str_ui_bookmark_share", UiLook.SecondaryButton, 80f, x => RowButton(x, 2))
        .ActionButton(BookmarkItem.ModifyButton, "sys_update_data_txt", "$str_ui_bookmark_edit", UiLook.SecondaryButton, 80f, x => RowButton(x, 1))
        .ActionButton(BookmarkItem.RemoveButton, "sys_item_remove_txt", "X", UiLook.Style with { Control = UiLook.Danger }, 48f, x => RowButton(x, 0));

    /// <summary>
    /// Slot 0 is the narrow remove button, covering 8 to 56 from the right edge. The others are 80
    /// wide and step by 88, leaving gaps of 8: slot 1 covers 64 to 144, slot 2 covers 152 to 232
    /// and slot 3 covers 240 to 320.
    /// </summary>
    private static void RowButton(ObjectBuilder x, int fromRight) =>
        x.Anchor(Right).Pivot(Right).Size(fromRight == 0 ? 48f : 80f, 48f).Position(fromRight == 0 ? -8f : -64f - ((fromRight - 1) * 88f), 0f);

    private static void Form(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(600f, 420f), p =>
    {
        p.HeaderBand(BookmarkFormPopup.TitleText, string.Empty);
        Close(p);
        p.Label(BookmarkFormPopup.CoordinateText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(552f, 40f).Position(UiLook.Padding, -UiLook.HeaderHeight - 8f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter);
        p.InputField(BookmarkFormPopup.TitleInput, string.Empty, f =>
        {
            f.Anchor(TopLeft).Pivot(TopLeft).Size(552f, 56f).Position(UiLook.Padding, -UiLook.HeaderHeight - 56f);
            // Renames the input field's own placeholder object to the name BookmarkFormPopup gives
            // it; as with the scroll content, a missing child fails here.
            f.Object.Find("Placeholder")!.Name = BookmarkFormPopup.PlaceholderText;
        }, UiLook.Style);
        Kind(p, BookmarkFormPopup.NeutralityToggle, BookmarkFormPopup.NeutralityMark, "$str_ui_bookmark_filter_neutrality", 0);
        Kind(p, BookmarkFormPopup.FriendToggle, BookmarkFormPopup.FriendlyMark, "$str_ui_bookmark_filter_ally", 1);
        Kind(p, BookmarkFormPopup.EnemyToggle, BookmarkFormPopup.EnemyMark, "$str_ui_bookmark_filter_enemy", 2);
        p.ButtonRow(r => r.ActionButton(BookmarkFormPopup.OkControl, BookmarkFormPopup.ButtonText, string.Empty, UiLook.PrimaryButton));
    });

    /// <summary>
    /// Three columns of 176, stepping by 188, end at 2 * 188 + 176 = 552, the width of the input
    /// field above. The mark sits in the toggle's top right corner, apart from the check box, and
    /// starts hidden.
    /// </summary>
    private static void Kind(ObjectBuilder p, string toggle, string mark, string text, int column) => p
        .Toggle(toggle, text, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(176f, 56f).Position(UiLook.Padding + (column * 188f), -UiLook.HeaderHeight - 132f)
            .Image(mark, build: m => m.Anchor(Vector2.One).Pivot(Vector2.One).Size(16f, 16f).Position(-6f, -6f).Inactive().With<Image>(Passive), color: UiLook.Primary), UiLook.Style with { Control = UiLook.Header }, boxSize: 32f);
}
