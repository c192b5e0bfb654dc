/*
 * Builds the object trees of the alliance research windows, popups and list rows in code. Register
 * ties each template path to a builder method, and those methods compose small helpers such as At,
 * Pane, Group, Bar and Press, which place controls by pixel offsets from the parent's top left
 * corner. Control names are the contract with the window classes: most come from constants on
 * those classes, the rest are literals that have to match the names used there. The trees carry
 * only layout, fixed captions and starting visibility, so texts left empty here are filled by the
 * windows later.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The alliance research windows: the main window and its category rows, the trees and their columns, the research popups and their rows.</summary>
[TemplateSet]
public static class AllianceResearchTemplates
{
    /// <summary>
    /// The tree is laid out from these sizes. A column is 220 + 70 = 290 wide, the gap at its right
    /// being the room for the lines, and 3 * 130 = 390 high.
    /// </summary>
    public const float NodeWidth = 220f;
    public const float NodeHeight = 110f;
    public const float ColumnGap = 70f;
    public const float ColumnWidth = NodeWidth + ColumnGap;
    /// <summary>
    /// The distance from the top of one node to the top of the next; with nodes 110 high it leaves
    /// 20 between them.
    /// </summary>
    public const float RowPitch = 130f;
    public const float ColumnHeight = 3f * RowPitch;
    private const float LineWidth = 4f;

    // The marks of what a donation brings: the research's experience, the member's contribution, the alliance's experience and points.
    private const string RewardPictures = "alliance/research/reward_";

    /// <summary>
    /// Serves as both anchor and pivot in At. Y is 1 at the top edge, so offsets downwards are
    /// negative in the engine's coordinates.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// The content widths below are worked out from this. The main window uses 24 + 720 + 16 + 396
    /// + 24 = 1180, so a change here means moving its panes as well.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1180f, 700f);
    /// <summary>
    /// Leaves a margin of 24 at both sides of the 812 wide blocks in the research popup.
    /// </summary>
    private static readonly Vector2 PopupSize = new(860f, 680f);
    /// <summary>
    /// Ordered from top to bottom, because the index is used as the row number. The words are also
    /// the prefixes handed to AllianceResearchEntry.Control when the node and line names are made.
    /// </summary>
    private static readonly string[] Rows = ["top", "middle", "bottom"];

    // A node flashes once when its research has just been mastered.
    private static readonly AnimatorController NodeAnimation = TriggeredClips.Create("alliance_research_node", (AllianceResearchEntry.MasterTrigger, "alliance_research_node_mastered", 0.6f));

    /// <summary>
    /// Each path joins a layer and a prefab name, and has to agree with the attributes on the
    /// window class. The research popup is registered once under a literal name because several
    /// popup classes, the request and progressing ones among them, carry that same prefab name.
    /// Rows and columns go by the path of their entry type instead.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(Path(UiLayers.Window, WindowClass.Of(typeof(AllianceResearchMainWindow)).PrefabName), MainWindow);
        TemplateRegistry.Register(Path(UiLayers.Window, "alliance_research_category_window"), CategoryWindow);
        TemplateRegistry.Register(Path(UiLayers.Popup, "alliance_research_popup"), ResearchPopup);
        TemplateRegistry.Register(Path(UiLayers.Popup, WindowClass.Of(typeof(AllianceResearchOptionInformationPopup)).PrefabName), OptionPopup);
        TemplateRegistry.Register(BlockTemplates.Path<AllianceResearchGroupEntry>(), GroupRow);
        TemplateRegistry.Register(BlockTemplates.Path<AllianceResearchEntry>(), Column);
        TemplateRegistry.Register(BlockTemplates.Path<AllianceResearchRequireSkillEntry>(), RequireRow);
        TemplateRegistry.Register(BlockTemplates.Path<AllianceResearchOptionInformationEntry>(), OptionRow);
    }

    private static string Path(string layer, string name) => UiSystem.RootPath + "/" + layer + "/" + name;

    /// <summary>
    /// Lets callers count y downwards from the parent's top edge by negating it. At(24, 80, 720,
    /// 600) puts the top left corner at (24, -80) from the parent's top left corner.
    /// </summary>
    private static ObjectBuilder At(this ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);

    /// <summary>
    /// Keeps a decorative image from catching the pointer, so that a button beneath it still
    /// receives the tap.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    /// <summary>
    /// A coloured rectangle that ignores the pointer. The content is built inside it, so the
    /// offsets there count from the pane's own corner, not from the window's. An inactive pane
    /// hides its content until the pane is switched on.
    /// </summary>
    private static ObjectBuilder Pane(this ObjectBuilder b, string name, float x, float y, float width, float height, Color color, Action<ObjectBuilder>? content = null, bool inactive = false) =>
        b.Image(name, build: i =>
        {
            i.At(x, y, width, height).With<Image>(Passive);
            if (inactive)
            {
                i.Inactive();
            }

            content?.Invoke(i);
        }, color: color);

    /// <summary>
    /// Fills its parent, so children keep the parent's coordinates while the whole set can be shown
    /// or hidden by one name. This is what lets alternative states be laid over the same area.
    /// </summary>
    private static ObjectBuilder Group(this ObjectBuilder b, string name, Action<ObjectBuilder> content, bool inactive = false) => b.Element(name, g =>
    {
        g.Stretch();
        if (inactive)
        {
            g.Inactive();
        }

        content(g);
    });

    /// <summary>
    /// Places a copy of the shared icon block under the given name, so a lookup for a BaseIcon by
    /// that name finds it. The size is used for both sides.
    /// </summary>
    private static ObjectBuilder Icon(this ObjectBuilder b, string name, float x, float y, float size) =>
        b.Template(BlockTemplates.Path<BaseIcon>(), i => i.Named(name).At(x, y, size, size));

    /// <summary>
    /// A slider used as a progress bar: it has no handle and cannot be dragged, and is 14 high
    /// whatever its width.
    /// </summary>
    private static ObjectBuilder Bar(this ObjectBuilder b, string name, float x, float y, float width, bool inactive = false) =>
        b.Slider(name, s =>
        {
            s.At(x, y, width, 14f).With<Slider>(static s => s.Interactable = false);
            if (inactive)
            {
                s.Inactive();
            }
        }, UiLook.Style with { Control = UiLook.Primary }, handleWidth: 0f);

    /// <summary>
    /// The label gets the button's name with "_txt" added, so sys_research_btn holds
    /// sys_research_btn_txt. Without a style it takes the secondary look, and its height comes from
    /// UiLook.
    /// </summary>
    private static ObjectBuilder Press(this ObjectBuilder b, string name, string text, float x, float y, float width, UiStyle? style = null, bool inactive = false) =>
        b.ActionButton(name, name + "_txt", text, style ?? UiLook.SecondaryButton, width, c =>
        {
            c.At(x, y, width, UiLook.ButtonHeight);
            if (inactive)
            {
                c.Inactive();
            }
        });

    // A small tooltip button beside what it explains.
    private static ObjectBuilder Tip(this ObjectBuilder b, string name, float x, float y) =>
        b.ActionButton(name, name + "_txt", "?", UiLook.SecondaryButton, 32f, c => c.At(x, y, 32f, 32f));

    /// <summary>
    /// The common shell of the main and category windows: a dimmed backdrop, a framed panel, a
    /// title and a close button at the top right corner. Both windows take the title's name from
    /// the main window class, so a rename there reaches both.
    /// </summary>
    private static ObjectBuilder Frame(ObjectBuilder b, Vector2 size, string title, Action<ObjectBuilder> content) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", size, p =>
    {
        p.HeaderBand(AllianceResearchMainWindow.WindowTitle, title)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        // Runs after the header and close button exist, so the running research pane, which shares
        // the title's space, is added later than the title it covers.
        content(p);
    });

    // The running research over a window: its name, bar and time left, in place of the title.
    private static ObjectBuilder Running(this ObjectBuilder p) => p
        .Pane(AllianceResearchMainWindow.ProcessingObj, 24f, 8f, 1000f, 56f, UiLook.Header, g => g
            .Text(AllianceResearchMainWindow.ResearchingNameText, string.Empty, 12f, 2f, 560f, 30f, UiLook.SmallSize, UiLook.Primary)
            .Bar(AllianceResearchMainWindow.ResearchingSlider, 12f, 36f, 560f)
            .Text(AllianceResearchMainWindow.TimeText, string.Empty, 600f, 10f, 380f, 36f, null, UiLook.Increase, TextAnchor.MiddleRight), inactive: true);

    /// <summary>
    /// The left side lists category rows, which keep their preferred height because forced
    /// expansion is off; four of them take 4 * 140 + 3 * 8 = 584 of the 600 available. The right
    /// panel stacks four groups in one place: donation, recommendation, cannot and empty. Only the
    /// empty one starts active, so switching to another group means hiding it as well, or their
    /// texts overlap.
    /// </summary>
    private static void MainWindow(ObjectBuilder b) => Frame(b, WindowSize, "$str_ui_alliance_research", p => p
        .Running()
        .Column(AllianceResearchMainWindow.GroupList, l => l.At(24f, 80f, 720f, 600f).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 8f)
        .Pane("sys_recommend_panel", 760f, 80f, 396f, 600f, UiLook.Header, r => r
            .Text("sys_recommend_caption", "$str_ui_alliance_research_recommend", 16f, 12f, 364f, 36f, null, UiLook.Primary, TextAnchor.MiddleCenter)
            .Group(AllianceResearchMainWindow.DonationObj, g => g
                .Icon("sys_donation_research_img", 138f, 64f, 120f)
                .Text("sys_donation_research_name_txt", string.Empty, 16f, 196f, 364f, 36f, null, null, TextAnchor.MiddleCenter)
                .Bar("sys_donation_research_exp_slider", 32f, 246f, 332f)
                .Text("sys_donation_research_exp_txt", string.Empty, 32f, 266f, 332f, 30f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
                .Press(AllianceResearchMainWindow.DonationButton, "$str_ui_alliance_donation", 88f, 320f, 220f, UiLook.PrimaryButton), inactive: true)
            .Group(AllianceResearchMainWindow.RecommendObj, g => g
                .Icon("sys_recommend_research_img", 138f, 64f, 120f)
                .Text("sys_recommend_research_name_txt", string.Empty, 16f, 196f, 364f, 36f, null, null, TextAnchor.MiddleCenter)
                .Bar("sys_recommend_research_achievement_slider", 32f, 246f, 332f)
                .Text("sys_recommend_research_acquire_state_txt", string.Empty, 32f, 266f, 332f, 30f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
                .Press(AllianceResearchMainWindow.RecommendButton, "$str_ui_alliance_research_recommend_go", 88f, 320f, 220f, UiLook.PrimaryButton), inactive: true)
            .Group(AllianceResearchMainWindow.CantObj, g => g
                .Text("sys_recommend_cant_txt", "$str_ui_alliance_research_recommend_none", 16f, 120f, 364f, 160f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter), inactive: true)
            .Group(AllianceResearchMainWindow.EmptyObj, g => g
                .Text("sys_recommend_empty_txt", "$str_ui_alliance_research_recommend_empty", 16f, 120f, 364f, 160f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter))
            .Text(AllianceResearchMainWindow.DonationText, string.Empty, 16f, 540f, 364f, 40f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)));

    // The whole row is its button, so a tap anywhere on it (a locked one too) reaches the window. The running and
    // startable marks keep a column of their own at the right, beside the description's two lines.
    private static void GroupRow(ObjectBuilder b) => b
        .With<AllianceResearchGroupEntry>()
        .Size(720f, 140f).Layout(preferredWidth: 720f, preferredHeight: 140f)
        .Button("sys_group_btn", string.Empty, c => c.Stretch()
            .LoadedPicture(AllianceResearchGroupEntry.Image, i => i.At(10f, 10f, 120f, 120f).With<Image>(Passive))
            .Text(AllianceResearchGroupEntry.NameText, string.Empty, 146f, 10f, 400f, 36f, null, UiLook.Primary)
            .Text(AllianceResearchGroupEntry.DescText, string.Empty, 146f, 48f, 404f, 52f, UiLook.SmallSize - 2f, UiLook.MutedText)
            .Bar(AllianceResearchGroupEntry.AchievementSlider, 146f, 104f, 420f)
            .Text(AllianceResearchGroupEntry.AcquireStateText, string.Empty, 576f, 90f, 130f, 40f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
            .Text(AllianceResearchGroupEntry.ResearchingImage, "$str_ui_researching", 560f, 10f, 150f, 30f, UiLook.SmallSize, UiLook.Increase, TextAnchor.MiddleRight)
            .Text(AllianceResearchGroupEntry.AvailableObj, "$str_ui_alliance_research_available", 560f, 44f, 150f, 30f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleRight)
            .Pane(AllianceResearchGroupEntry.LockImage, 0f, 0f, 720f, 140f, UiLook.Backdrop with { A = 0.8f }, l => l
                .Text(AllianceResearchGroupEntry.RequireText, string.Empty, 146f, 48f, 560f, 44f, null, UiLook.Decrease), inactive: true), UiLook.SecondaryButton);

    /// <summary>
    /// The title is left empty here for the window to fill. The tree sits in a horizontal strip
    /// whose items are as large as one column template, so both take their size from the same
    /// constants.
    /// </summary>
    private static void CategoryWindow(ObjectBuilder b) => Frame(b, WindowSize, string.Empty, p =>
    {
        // The strip area is 20 higher than a column and the strip starts 10 below its top, which
        // leaves 10 free above and below. It ends at 80 + 410 = 490, clear of the donation text at
        // 520.
        p.Running()
            .Element(AllianceResearchCategoryWindow.ScrollRect, s => s.At(24f, 80f, 1132f, ColumnHeight + 20f)
                .Strip(AllianceResearchCategoryWindow.SkillList, new Vector2(20f, -10f), new Vector2(ColumnWidth, ColumnHeight), UiLook.Track))
            .Text(AllianceResearchCategoryWindow.DonationText, string.Empty, 24f, 520f, 1132f, 40f, UiLook.SmallSize, null, TextAnchor.MiddleRight);
    });

    /// <summary>
    /// Rows count from 0, giving tops at 0, 130 and 260.
    /// </summary>
    private static float NodeTop(int row) => row * RowPitch;

    /// <summary>
    /// One column of a research tree: three node places and the lines that leave them towards the
    /// next column. Nodes and lines all start hidden, so a column with fewer researches needs only
    /// its used places switched on.
    /// </summary>
    private static void Column(ObjectBuilder b)
    {
        b.With<AllianceResearchEntry>().Size(ColumnWidth, ColumnHeight).Layout(preferredWidth: ColumnWidth, preferredHeight: ColumnHeight);
        // All lines are built before any node, so the nodes come later among the column's children
        // and lie over the line ends that reach into them.
        for (var row = 0; row < Rows.Length; row++)
        {
            Lines(b, Rows[row], row);
        }

        for (var row = 0; row < Rows.Length; row++)
        {
            Node(b, Rows[row], row);
        }
    }

    // A node's lines to each row of the next column, plain and lit, and the short line back into it.
    private static void Lines(ObjectBuilder b, string position, int row)
    {
        // The height at which lines leave the node, its vertical centre: 55, 185 and 315 for the
        // three rows.
        var middle = NodeTop(row) + (NodeHeight / 2f);
        // Targets count from 1 because LineName takes rows from 1, while the row parameter counts
        // from 0.
        for (var to = 1; to <= 3; to++)
        {
            // How far the target row lies below this one; negative means above. From row 0 to
            // target 3 it is (3 - 1 - 0) * 130 = 260, from row 2 to target 1 it is -260, and for
            // the same row it is 0.
            var rise = (to - 1 - row) * RowPitch;
            // LineName may give no name for a pair of rows. Such a pair gets no line at all, and
            // neither version is built unless both names exist.
            if (AllianceResearchEntry.LineName(row + 1, to, lit: false) is not { } plain || AllianceResearchEntry.LineName(row + 1, to, lit: true) is not { } lit)
            {
                continue;
            }

            // The plain and lit versions share one geometry and differ only in name and colour, so
            // showing progress along a link is a matter of which object is active.
            Link(b, plain, middle, rise, UiLook.MutedText);
            Link(b, lit, middle, rise, UiLook.Primary);
        }

        // The stub starts 10 left of the column, inside the gap of the column before, and is 12
        // long, so it ends 2 inside the node with no visible break. It too comes in a plain and a
        // lit version, both hidden at first.
        b.Pane(AllianceResearchEntry.Control(position, "_back_line"), -10f, middle - (LineWidth / 2f), 12f, LineWidth, UiLook.MutedText, inactive: true)
            .Pane(AllianceResearchEntry.Control(position, "_back_active"), -10f, middle - (LineWidth / 2f), 12f, LineWidth, UiLook.Primary, inactive: true);
    }

    /// <summary>
    /// Draws a link as up to three thin rectangles: out of the node to the middle of the gap, up or
    /// down to the target's height, then on to the next column. They share one parent so that a
    /// single name shows or hides the whole link.
    /// </summary>
    private static void Link(ObjectBuilder b, string name, float from, float rise, Color color) =>
        b.Element(name, l =>
        {
            // The parent covers the gap to the right of the node over the full column height. Its
            // y is 0, so the heights passed in can be used inside it unchanged.
            l.At(NodeWidth, 0f, ColumnGap, ColumnHeight).Inactive();
            var half = ColumnGap / 2f;
            // Runs 2 past the middle, from 0 to 37, to cover the full thickness of the upright
            // piece, which spans 33 to 37. Without this the outer corner would show a notch.
            l.Pane("sys_out", 0f, from - (LineWidth / 2f), half + 2f, LineWidth, color);
            // A link within one row needs no upright piece; the other two already meet in a
            // straight line.
            if (rise != 0f)
            {
                // A rectangle needs its upper end whichever way the link goes. From 185 with a
                // rise of -130 the top is 55, so the piece starts at 53 and is 134 high, ending at
                // 187. The added line width closes both corners.
                var top = Math.Min(from, from + rise);
                l.Pane("sys_across", half - (LineWidth / 2f), top - (LineWidth / 2f), LineWidth, Math.Abs(rise) + LineWidth, color);
            }

            // Starts at the middle of the gap at the target's height and ends at its right edge,
            // where the next column begins.
            l.Pane("sys_in", half, from + rise - (LineWidth / 2f), half, LineWidth, color);
        });

    /// <summary>
    /// Builds one node as a button with its parts on top. Some parts share a place and are
    /// alternatives: the level and researching bars, and the level, remaining time and mastered
    /// texts. Of these only the researching bar starts hidden, so the entry has to choose which of
    /// the others to show. The dimming pane is added last to cover everything, and as a pane it
    /// does not take taps from the button.
    /// </summary>
    private static void Node(ObjectBuilder content, string position, int row)
    {
        // Prefixes each part with the row's word, since the three nodes of a column sit under one
        // entry and need distinct names.
        string Name(string suffix) => AllianceResearchEntry.Control(position, suffix);
        // Uses the same NodeTop as the lines, which is what keeps the line ends at the node's
        // centre.
        content.Button(Name("_btn"), string.Empty, n => n.At(0f, NodeTop(row), NodeWidth, NodeHeight).Inactive()
            .With<Animator>(a => a.Controller = NodeAnimation)
            .Pane(Name("_bg"), 0f, 0f, NodeWidth, NodeHeight, UiLook.Panel)
            .Pane(Name("_bg02"), 4f, 4f, 76f, 76f, UiLook.Header)
            .Pane(Name("_line"), 0f, NodeHeight - 3f, NodeWidth, 3f, UiLook.MutedText)
            .Icon(Name("_skill_icon_img"), 8f, 8f, 68f)
            .Text(Name("_skill_txt"), string.Empty, 84f, 6f, 130f, 52f, UiLook.SmallSize - 4f, null)
            .Text(Name("_skill_level_txt"), string.Empty, 84f, 56f, 130f, 24f, UiLook.SmallSize - 4f, null, TextAnchor.MiddleRight)
            .Bar(Name("_alliance_level_slider"), 8f, 88f, 204f)
            .Bar(Name("_alliance_researching_slider"), 8f, 88f, 204f, inactive: true)
            .Text(Name("_researching_remain_time_txt"), string.Empty, 84f, 56f, 130f, 24f, UiLook.SmallSize - 4f, UiLook.Increase, TextAnchor.MiddleRight)
            .Text(Name("_master_state_obj"), "$str_ui_alliance_research_master", 84f, 56f, 130f, 24f, UiLook.SmallSize - 4f, UiLook.Primary, TextAnchor.MiddleRight)
            .Text(Name("_researching_state_obj"), "$str_ui_researching", 8f, 60f, 100f, 24f, UiLook.SmallSize - 6f, UiLook.Increase)
            .Text(Name("_recommend"), "$str_ui_alliance_research_recommended", 120f, -2f, 100f, 22f, UiLook.SmallSize - 6f, UiLook.Primary, TextAnchor.MiddleRight)
            .Text(Name("_acquirable"), "$str_ui_alliance_research_available", 8f, -2f, 110f, 22f, UiLook.SmallSize - 6f, UiLook.Increase)
            .Pane(Name("_disable_bg_img"), 0f, 0f, NodeWidth, NodeHeight, UiLook.Backdrop with { A = 0.55f }), UiLook.SecondaryButton);
    }

    /// <summary>
    /// One reward block: picture, amount, tooltip button and a caption below. The amount starts at
    /// x + 40 and is 110 wide, so it ends where the button begins at x + 150. The caption takes its
    /// name from the image, such as sys_exp_img_caption.
    /// </summary>
    private static void Reward(ObjectBuilder b, string key, string image, string picture, string button, string text, float x) => b
        .LoadedPicture(image, build: i => i.At(x, 0f, 36f, 36f).With<Image>(Passive), path: RewardPictures + picture)
        .Tip(button, x + 150f, 2f)
        .Text(text, "0", x + 40f, 0f, 110f, 36f, UiLook.SmallSize, UiLook.Increase)
        .Text(image + "_caption", key, x, 38f, 180f, 26f, UiLook.SmallSize - 6f, UiLook.MutedText);

    /// <summary>
    /// One tree serves several popup classes, so it holds the parts of all their states. The lower
    /// area has five overlapping groups for donation, ready, progressing, mastered and condition,
    /// of which only the donation group starts active. The popups pick their parts by name through
    /// lists such as Shown and Untouched, so literals like sys_naxt_level_Img and
    /// sys_state_defualt_bg must keep their exact spelling in both places.
    /// </summary>
    private static void ResearchPopup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", PopupSize, p => p
        .HeaderBand(AllianceResearchPopup.TitleText, string.Empty)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Group("sys_research", r => r
            .Pane("sys_state_defualt_bg", 24f, 76f, 812f, 180f, UiLook.Header)
            .Pane("sys_donation_bonus_img", 30f, 82f, 112f, 112f, UiLook.Secondary)
            .Icon(AllianceResearchPopup.Icon, 34f, 86f, 104f)
            .Text(AllianceResearchPopup.LevelText, string.Empty, 30f, 200f, 112f, 30f, UiLook.SmallSize - 2f, null, TextAnchor.MiddleCenter)
            .Text(AllianceResearchPopup.ResearchLevelText, string.Empty, 640f, 80f, 180f, 36f, null, null, TextAnchor.MiddleRight)
            .Text(AllianceResearchPopup.DescText, string.Empty, 160f, 80f, 470f, 50f, UiLook.SmallSize - 2f, UiLook.MutedText)
            .Group("sys_level_obj", l => l
                .Text(AllianceResearchPopup.CurrentLevelText, string.Empty, 160f, 134f, 150f, 30f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
                .Text("sys_next_level_arrow", ">", 310f, 134f, 40f, 30f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter)
                .Text(AllianceResearchPopup.NextLevelText, string.Empty, 350f, 134f, 150f, 30f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter))
            .Text("sys_master_level_txt", string.Empty, 160f, 134f, 340f, 30f, UiLook.SmallSize, UiLook.Primary)
            .Text(AllianceResearchPopup.OptionNameText, string.Empty, 160f, 170f, 300f, 30f, UiLook.SmallSize)
            .Pane("sys_option_level_Img", 470f, 170f, 4f, 30f, UiLook.MutedText)
            .Text(AllianceResearchPopup.OptionCurrentText, string.Empty, 480f, 170f, 140f, 30f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
            .Pane("sys_naxt_level_Img", 620f, 180f, 20f, 10f, UiLook.Primary)
            .Text(AllianceResearchPopup.OptionNextText, string.Empty, 650f, 170f, 170f, 30f, UiLook.SmallSize, UiLook.Increase, TextAnchor.MiddleCenter)
            .Text("sys_max_level_txt", string.Empty, 650f, 134f, 170f, 30f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter)
            .Press(AllianceResearchPopup.InformationButton, "?", 780f, 210f, 44f)
            .Press("sys_information_active_btn", "?", 780f, 210f, 44f, inactive: true)
            .Group("sys_research_exp", e => e
                .Text("sys_exp_title_txt", "$str_ui_alliance_research_exp", 198f, 212f, 120f, 30f, UiLook.SmallSize - 6f, UiLook.MutedText)
                .Bar(AllianceResearchPopup.ExpSlider, 320f, 222f, 300f)
                .Text(AllianceResearchPopup.ExpText, string.Empty, 620f, 212f, 150f, 30f, UiLook.SmallSize - 2f, null, TextAnchor.MiddleCenter)
                .Tip("sys_exp_button", 160f, 211f)))
        .Element("sys_reward", r =>
        {
            // Blocks are 205 apart and each reaches 182 from its start, so the last one ends at
            // 615 + 182 = 797, within the 812 wide strip.
            r.At(24f, 270f, 812f, 70f);
            Reward(r, "$str_ui_alliance_research_exp", "sys_exp_img", "research_exp", "sys_reward_exp_button", "sys_reward_exp_txt", 0f);
            Reward(r, "$str_ui_alliance_contributiveness", "sys_contribution_img", "contribution", "sys_reward_contribution_button", "sys_reward_contribution_txt", 205f);
            Reward(r, "$str_ui_alliance_exp", "sys_alliance_exp_img", "alliance_exp", "sys_reward_alliance_exp_button", "sys_reward_alliance_exp_txt", 410f);
            Reward(r, "$str_ui_alliance_point", "sys_alliance_point_img", "alliance_point", "sys_reward_alliance_point_button", "sys_reward_alliance_point_txt", 615f);
        })
        .Text(AllianceResearchPopup.BonusText, string.Empty, 24f, 344f, 600f, 30f, UiLook.SmallSize - 2f, null)
        .Press(AllianceResearchPopup.RecommendButton, "$str_ui_alliance_research_recommended", 640f, 340f, 196f, UiLook.PrimaryButton, inactive: true)
        .Press(AllianceResearchPopup.UnrecommendButton, "$str_ui_alliance_research_recommend", 640f, 340f, 196f)
        .Text(AllianceResearchDonationPopup.RecommendRemainText, string.Empty, 640f, 394f, 196f, 26f, UiLook.SmallSize - 4f, UiLook.MutedText, TextAnchor.MiddleCenter)
        .Pane(AllianceResearchDonationPopup.RecommendIndicator, 630f, 336f, 8f, 60f, UiLook.Increase, inactive: true)
        .Group("sys_donation_state", d => d
            .Element(AllianceResearchDonationPopup.Bottom, a => a.At(24f, 420f, 812f, 240f).With<Animator>()
                .Text(AllianceResearchDonationPopup.DonationCountText, string.Empty, 0f, 0f, 400f, 36f, UiLook.SmallSize)
                .Group(AllianceResearchDonationPopup.RemainTimeObj, t => t
                    .Text("sys_remaintime_caption", "$str_ui_alliance_donation_charge", 420f, 0f, 220f, 36f, UiLook.SmallSize - 2f, UiLook.MutedText, TextAnchor.MiddleRight)
                    .Text(AllianceResearchDonationPopup.RemainTimeText, string.Empty, 650f, 0f, 160f, 36f, UiLook.SmallSize, UiLook.Increase))
                .Press(AllianceResearchDonationPopup.GoldDonationButton, "$str_ui_alliance_donation_gold", 40f, 60f, 320f, UiLook.SecondaryButton)
                .PlaceholderImage("sys_gold_img", "icon/point/gold", i => i.At(120f, 130f, 30f, 30f).With<Image>(Passive), textSize: 6f)
                .Text(AllianceResearchPopup.GoldText, string.Empty, 156f, 128f, 200f, 34f, UiLook.SmallSize)
                .Press(AllianceResearchDonationPopup.ResourceDonationButton, "$str_ui_alliance_donation_resource", 450f, 60f, 320f, UiLook.PrimaryButton)
                .Pane(AllianceResearchDonationPopup.EnableImage, 450f, 56f, 320f, 4f, UiLook.Increase)
                .Pane(AllianceResearchDonationPopup.DisableImage, 450f, 56f, 320f, 4f, UiLook.Decrease, inactive: true)
                .LoadedPicture(AllianceResearchPopup.ResourceImage, i => i.At(530f, 130f, 30f, 30f).With<Image>(Passive))
                .Text(AllianceResearchPopup.ResourceCountText, string.Empty, 566f, 128f, 200f, 34f, UiLook.SmallSize)
                .Press(AllianceResearchPopup.ForTest, "$str_ui_alliance_donation_refill", 300f, 180f, 212f, UiLook.SecondaryButton, inactive: true)))
        .Group("sys_research_ready_state", d => d
            .Text("sys_research_ready_txt", "$str_ui_alliance_research_ready", 24f, 430f, 812f, 40f, UiLook.SmallSize, UiLook.Increase, TextAnchor.MiddleCenter)
            .Pane("sys_research_enable_img", 270f, 496f, 320f, 4f, UiLook.Increase)
            .Pane("sys_research_disable_img", 270f, 496f, 320f, 4f, UiLook.Decrease, inactive: true)
            .Press(AllianceResearchRequestPopup.ResearchButton, "$str_ui_alliance_research_start", 270f, 500f, 320f, UiLook.PrimaryButton), inactive: true)
        .Group("sys_research_progressing_state", d => d
            .Text("sys_research_progressing_txt", "$str_ui_researching", 24f, 430f, 812f, 40f, UiLook.SmallSize, UiLook.Increase, TextAnchor.MiddleCenter)
            .Bar(AllianceResearchProgressingPopup.ResearchingSlider, 120f, 490f, 620f)
            .Text(AllianceResearchProgressingPopup.RemainText, string.Empty, 120f, 510f, 620f, 36f, UiLook.SmallSize, null, TextAnchor.MiddleCenter), inactive: true)
        .Group("sys_research_master_state", d => d
            .Text("sys_research_master_txt", "$str_ui_alliance_research_master", 24f, 450f, 812f, 60f, UiLook.TitleSize, UiLook.Primary, TextAnchor.MiddleCenter), inactive: true)
        .Group("sys_research_condition_state", d => d
            .Text("sys_condition_caption", "$str_ui_alliance_research_requisites", 24f, 420f, 812f, 30f, UiLook.SmallSize, UiLook.Decrease)
            .Column(AllianceResearchLockedPopup.RequireList, l => l.At(24f, 456f, 812f, 200f).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 4f), inactive: true)
        .Group("sys_information", i => i.Inactive(), inactive: true));

    /// <summary>
    /// Its width equals that of the requisite list in the research popup. With a spacing of 4,
    /// three rows take 176 of that list's 200, while a fourth would bring it to 236.
    /// </summary>
    private static void RequireRow(ObjectBuilder b) => b
        .With<AllianceResearchRequireSkillEntry>()
        .Size(812f, 56f).Layout(preferredWidth: 812f, preferredHeight: 56f)
        .With<Image>(i => i.Color = UiLook.Header)
        .Icon(AllianceResearchRequireSkillEntry.Icon, 6f, 4f, 48f)
        .Text(AllianceResearchRequireSkillEntry.NameText, string.Empty, 64f, 8f, 420f, 40f, UiLook.SmallSize)
        .Text(AllianceResearchRequireSkillEntry.LevelText, string.Empty, 500f, 8f, 160f, 40f, UiLook.SmallSize, UiLook.Decrease)
        .Text(AllianceResearchRequireSkillEntry.Researching, "$str_ui_researching", 660f, 8f, 140f, 40f, UiLook.SmallSize - 4f, UiLook.Increase, TextAnchor.MiddleRight);

    /// <summary>
    /// A smaller popup with a scrolling list of levels; the rows come from the option row template
    /// and are not part of this tree.
    /// </summary>
    private static void OptionPopup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(620f, 620f), p => p
        .HeaderBand(AllianceResearchOptionInformationPopup.TitleText, string.Empty)
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Text(AllianceResearchOptionInformationPopup.OptionTitleText, string.Empty, 24f, 76f, 572f, 36f, null, UiLook.Primary, TextAnchor.MiddleCenter)
        .Element("sys_list_area", d => d.At(24f, 120f, 572f, 480f)
            .ScrollView(AllianceResearchOptionInformationPopup.Scroll, build: s =>
            {
                s.Stretch();
                // Renames the scroll view's own content object so that the popup can find it as
                // its level list. The path has to match what ScrollView builds: if nothing is
                // found there, this line throws while the template is being built.
                s.Object.Find("Viewport/Content")!.Name = AllianceResearchOptionInformationPopup.LevelList;
            }, spacing: 4f)));

    /// <summary>
    /// A row is 44 high, so with the list's spacing of 4 ten rows take 476 of the 480 high area and
    /// further ones are reached by scrolling. The selection pane is added before the texts, so they
    /// stay readable over it when it is switched on.
    /// </summary>
    private static void OptionRow(ObjectBuilder b) => b
        .With<AllianceResearchOptionInformationEntry>()
        .Size(560f, 44f).Layout(preferredWidth: 560f, preferredHeight: 44f)
        .With<Image>(i => i.Color = UiLook.Header)
        .Pane(AllianceResearchOptionInformationEntry.SelectImage, 0f, 0f, 560f, 44f, UiLook.Secondary, inactive: true)
        .Text(AllianceResearchOptionInformationEntry.LevelText, string.Empty, 16f, 4f, 120f, 36f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
        .Text(AllianceResearchOptionInformationEntry.EffectText, string.Empty, 200f, 4f, 340f, 36f, UiLook.SmallSize, UiLook.Increase, TextAnchor.MiddleRight);
}
