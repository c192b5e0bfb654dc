/*
 * Builds the object trees of the research windows, popups and list rows in code. Register ties
 * each path to a builder method, which adds named parts to the ObjectBuilder it receives. Many
 * part names come from constants on the window and entry classes, so those classes and this layout
 * have to agree on them. Small helpers such as At, Pane and Press place parts in coordinates that
 * run right and down from the parent's top left corner. In the skill tree, node positions and
 * connecting lines derive from the shared size constants, so a changed size moves them together.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The research windows: the menu and its category rows, the skill trees and their columns, the skill popups and their rows, the level tables, the speed-up and finish-now popups.</summary>
[TemplateSet]
public static class ResearchTemplates
{
    public const float NodeWidth = 200f;
    public const float NodeHeight = 100f;
    public const float ColumnGap = 60f;
    /// <summary>
    /// A column is 260 wide: the node takes 0 to 200 and the connecting lines cross the remaining
    /// 60 to reach the next column.
    /// </summary>
    public const float ColumnWidth = NodeWidth + ColumnGap;
    public const float RowPitch = 110f;
    /// <summary>
    /// Four rows of 110 make 440. The 4 goes with the four entries of PositionNames: a fifth row
    /// would start at 446, below the column's end. The tree window also takes its viewport height
    /// and the place of the running research from this value.
    /// </summary>
    public const float ColumnHeight = 4f * RowPitch;
    private const float LineWidth = 4f;

    /// <summary>
    /// The y axis points up here, so the top left corner is x 0, y 1. At uses it as both anchor and
    /// pivot.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 WindowSize = new(1140f, 680f);
    private static readonly Vector2 PopupSize = new(760f, 660f);

    /// <summary>A node flashes once when its skill has just been mastered.</summary>
    private static readonly AnimatorController NodeAnimation = AnimatorController.Create("research_skill_node", c => c
        .Trigger(ResearchSkillEntryReal.MasterTrigger)
        .BaseLayer(l => l
            .State("research_node_idle", 1f, loop: true)
            .State("research_node_mastered", 0.6f)
            .Transition("research_node_mastered", "research_node_idle")
            .FromAnyState("research_node_mastered", t => t.On(ResearchSkillEntryReal.MasterTrigger))));

    // A resource cost the player lacks shakes when the research is asked for.
    private static readonly AnimatorController Shake = TriggeredClips.Create("research_resource_cost", (ResearchSkillLevelUpPointEntry.InsufficientTrigger, "research_resource_cost_insufficient", 0.4f));

    /// <summary>
    /// The index is the row, so the order decides where a position stands: "back" is the fourth
    /// row, not something behind the others. The words also go into ResearchSkillEntryReal.Control
    /// to form part names, so changing one renames each part of its row.
    /// </summary>
    private static readonly string[] PositionNames = ["top", "middle", "bottom", "back"];

    /// <summary>
    /// Joins the root, the layer and the prefab name. For the tree, the last piece equals the
    /// UiPrefabName carried by the four category classes, so one registered layout stands for them
    /// together.
    /// </summary>
    public static string WindowPath(string name) => UiSystem.RootPath + "/" + UiLayers.Window + "/" + name;

    public static string PopupPath(string name) => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + name;

    /// <summary>
    /// Windows and popups are keyed by layer and name, rows by their component type. This has to
    /// run before a template is asked for by one of these paths.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(WindowPath("research_skill_menu"), b => Window(b, "$str_ui_research", Menu));
        // The title stays empty because the categories share this layout; the header label is
        // named ResearchSkillTree.WindowTitle, so the text can be set for the category being
        // shown.
        TemplateRegistry.Register(WindowPath("research_skill_tree"), b => Window(b, string.Empty, Tree));
        TemplateRegistry.Register(PopupPath("research_skill_level_up_popup"), SkillPopup);
        TemplateRegistry.Register(PopupPath("research_skill_immediate_complete_popup"), FinishNow);
        // The number in the name counts the whole table, the argument only the effect values:
        // column3 is level, power and 1 value, column5 is level, power and 3 values. The matching
        // LevelRow registrations below pass the same counts, which keeps headings and cells
        // aligned.
        TemplateRegistry.Register(PopupPath("research_skill_information_popup_column3"), b => Levels(b, 1));
        TemplateRegistry.Register(PopupPath("research_skill_information_popup_column4"), b => Levels(b, 2));
        TemplateRegistry.Register(PopupPath("research_skill_information_popup_column5"), b => Levels(b, 3));
        TemplateRegistry.Register(BlockTemplates.Path<ResearchCategoryEntry>(), CategoryRow);
        TemplateRegistry.Register(BlockTemplates.Path<ResearchSkillEntry>(), Column);
        TemplateRegistry.Register(BlockTemplates.Path<ResearchSkillEntryReal>(), ColumnContent);
        // The lambda attaches the row's own component before the shared layout adds the parts, so
        // two component types can use one layout.
        TemplateRegistry.Register(BlockTemplates.Path<ResearchSkillOptionEntry>(), b => EffectRow(b.With<ResearchSkillOptionEntry>()));
        TemplateRegistry.Register(BlockTemplates.Path<ResearchSkillPowerEntry>(), b => EffectRow(b.With<ResearchSkillPowerEntry>()));
        TemplateRegistry.Register(BlockTemplates.Path<ResearchSkillLevelUpPointEntry>(), PointRow);
        TemplateRegistry.Register(BlockTemplates.Path<ResearchSkillLevelUpStakableEntry>(), ItemRow);
        TemplateRegistry.Register(BlockTemplates.Path<ResearchSkillRequireBuildingEntry>(), b => RequireRow(b.With<ResearchSkillRequireBuildingEntry>(), building: true));
        TemplateRegistry.Register(BlockTemplates.Path<ResearchSkillRequireSkillEntry>(), b => RequireRow(b.With<ResearchSkillRequireSkillEntry>(), building: false));
        TemplateRegistry.Register(BlockTemplates.Path<ResearchSkillInformationEntryColumn3>(), b => LevelRow(b.With<ResearchSkillInformationEntryColumn3>(), 1));
        TemplateRegistry.Register(BlockTemplates.Path<ResearchSkillInformationEntryColumn4>(), b => LevelRow(b.With<ResearchSkillInformationEntryColumn4>(), 2));
        TemplateRegistry.Register(BlockTemplates.Path<ResearchSkillInformationEntryColumn5>(), b => LevelRow(b.With<ResearchSkillInformationEntryColumn5>(), 3));
    }

    /// <summary>
    /// Places a part by its top left corner with y counted downward. The sign is flipped because
    /// the anchor space grows upward: At(24, 80, ...) becomes position (24, -80).
    /// </summary>
    private static ObjectBuilder At(this ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);

    /// <summary>
    /// An image that is a raycast target would take the tap itself; switching that off lets the
    /// button under a picture or panel receive it.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    // A panel that lets taps through to what lies under it.
    private static ObjectBuilder Pane(this ObjectBuilder b, string name, float x, float y, float width, float height, Engine.Graphics.Color color, Action<ObjectBuilder>? content = null) =>
        b.Box(name, x, y, width, height, color, i =>
        {
            i.With<Image>(Passive);
            content?.Invoke(i);
        });

    /// <summary>
    /// A container that only serves to show or hide its parts together. It is stretched over its
    /// parent, so coordinates inside it equal those of the parent and a part can move in or out of
    /// a group without new numbers.
    /// </summary>
    private static ObjectBuilder Group(this ObjectBuilder b, string name, Action<ObjectBuilder> content) => b.Element(name, g =>
    {
        g.Stretch();
        content(g);
    });

    private static ObjectBuilder Picture(this ObjectBuilder b, string name, float x, float y, float width, float height) =>
        b.LoadedPicture(name, i => i.At(x, y, width, height).With<Image>(Passive));

    /// <summary>
    /// Nests the BaseIcon template and renames the instance, so that several icons in one window
    /// can be told apart by name.
    /// </summary>
    private static ObjectBuilder Icon(this ObjectBuilder b, string name, float x, float y, float size) =>
        b.Template(BlockTemplates.Path<BaseIcon>(), i => i.Named(name).At(x, y, size, size));

    /// <summary>
    /// The slider only displays progress. With Interactable off, the player cannot drag it to
    /// another value.
    /// </summary>
    private static ObjectBuilder Bar(this ObjectBuilder b, string name, float x, float y, float width) =>
        b.Slider(name, s => s.At(x, y, width, 16f).With<Slider>(static s => s.Interactable = false), UiLook.Style with { Control = UiLook.Primary });

    /// <summary>
    /// The label inside is named after the button with "_txt" added. Pass inactive for a button
    /// that shares its place with another, such as alliance help over speed-up, so that both are
    /// not visible from the start.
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

    /// <summary>
    /// The common frame of the menu and the tree: a dimmed backdrop, a panel of 1140 by 680, a
    /// header and a close button. The close button is anchored and pivoted at the top right corner
    /// and pulled in by 4. The content comes last and has to start below the header itself, as
    /// nothing shifts its coordinates.
    /// </summary>
    private static void Window(ObjectBuilder b, string title, Action<ObjectBuilder> content) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p =>
    {
        p.HeaderBand(ResearchSkillTree.WindowTitle, title)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
        content(p);
    });

    // The running research: icon and tier, name line, level, bar and time, and its three buttons.
    private static void Running(ObjectBuilder p, float top, string idleName, string idleText) => p
        .Pane(ResearchRunningWindow.ProcessingObj, 24f, top, 1092f, 140f, UiLook.Header, g => g
            .Icon(ResearchRunningWindow.BaseIcon, 12f, 12f, 96f)
            .Pane(ResearchRunningWindow.TierBg, 12f, 12f, 34f, 26f, UiLook.Secondary, t => t
                .Label(ResearchRunningWindow.TierText, string.Empty, l => l.Stretch().With<TextLabel>(x => x.FontSize = UiLook.SmallSize - 4f), UiLook.Style, TextAnchor.MiddleCenter))
            .Text(ResearchRunningWindow.NameText, string.Empty, 124f, 12f, 560f, 36f, null, UiLook.Primary)
            .Text(ResearchRunningWindow.LevelText, string.Empty, 690f, 12f, 120f, 36f, null, null, TextAnchor.MiddleRight)
            .Bar(ResearchRunningWindow.Slider, 124f, 64f, 686f)
            .Text(ResearchRunningWindow.TimeText, string.Empty, 124f, 90f, 686f, 36f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
            .Press(ResearchRunningWindow.CancelButton, "$str_ui_research_cancel", 830f, 14f, 240f)
            .Press(ResearchRunningWindow.AccelerationButton, "$str_ui_speedup", 830f, 76f, 240f, UiLook.PrimaryButton)
            .Press(ResearchRunningWindow.TimeHelpButton, "$str_ui_alliance_help", 830f, 76f, 240f, UiLook.PrimaryButton, inactive: true))
        .Text(idleName, idleText, 24f, top, 1092f, 140f, null, UiLook.MutedText, TextAnchor.MiddleCenter);

    private static void Menu(ObjectBuilder p)
    {
        // Without forced expansion the rows keep their height of 100 instead of spreading over the
        // list. Four rows with three gaps of 6 take 418 of the 430 available.
        p.Column(ResearchSkillMenu.CategoryList, l => l.At(24f, 80f, 1092f, 430f).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 6f);
        // The list ends at 510, so the running research starts 6 below it and ends at 656, inside
        // the 680 high window. The description fills the same rectangle as the running pane, so
        // showing both would put one over the other.
        Running(p, 516f, ResearchSkillMenu.DescObj, "$str_ui_research_menu_desc");
    }

    // The whole row is its button, so a tap anywhere on it (a locked one too) reaches the menu. A locked row is dimmed,
    // its name still read, and its requirement stands on a band of its own over the description.
    private static void CategoryRow(ObjectBuilder b) => b
        .With<ResearchCategoryEntry>()
        .Size(1092f, 100f).Layout(preferredWidth: 1092f, preferredHeight: 100f)
        .Button("sys_category_btn", string.Empty, c => c.Stretch()
            .Picture(ResearchCategoryEntry.Illust, 8f, 6f, 88f, 88f)
            .Text(ResearchCategoryEntry.NameText, string.Empty, 112f, 8f, 420f, 36f, null, UiLook.Primary)
            .Text(ResearchCategoryEntry.DescText, string.Empty, 112f, 48f, 560f, 44f, UiLook.SmallSize - 2f, UiLook.MutedText)
            .Bar(ResearchCategoryEntry.AchievementSlider, 700f, 42f, 240f)
            .Text(ResearchCategoryEntry.AcquireStateText, string.Empty, 950f, 26f, 130f, 48f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
            .Text(ResearchCategoryEntry.ResearchingImg, "$str_ui_researching", 700f, 6f, 240f, 32f, UiLook.SmallSize, UiLook.Increase)
            .Pane(ResearchCategoryEntry.LockObj, 0f, 0f, 1092f, 100f, UiLook.Backdrop with { A = 0.45f }, l => l
                .PlaceholderImage("sys_lock_icon", "icon/common/lock", i => i.At(24f, 26f, 48f, 48f).With<Image>(Passive), textSize: 6f)
                .Pane("sys_lock_band", 104f, 46f, 586f, 50f, UiLook.Track, band => band
                    .Text(ResearchCategoryEntry.LockDescText, string.Empty, 8f, 3f, 570f, 44f, null, UiLook.Decrease)))
            .GuideMark(ResearchCategoryEntry.QuestGuide), UiLook.SecondaryButton);

    private static void Tree(ObjectBuilder p)
    {
        // The mask cuts off columns that reach past the 1092 wide viewport. The row inside starts
        // 20 from the left, because the line back into a node begins 8 left of its column and
        // would otherwise be clipped in the first one.
        p.Image("sys_scroll_view", build: v => v.At(24f, 76f, 1092f, ColumnHeight).With<RectMask>()
            .Row(ResearchSkillTree.SkillList, r => r.Stretch().Offsets(new Vector2(20f, 0f), Vector2.Zero).With<HorizontalLayoutGroup>(static g =>
            {
                // Both switches leave each column at its own width of 260. If the group stretched
                // or resized the columns, the connecting lines, drawn with fixed numbers, would no
                // longer meet the next node.
                g.ChildForceExpandWidth = false;
                g.ChildControlWidth = false;
            })), color: UiLook.Track);
        // Added after the viewport so that they lie over the columns. Each stands 4 inside the
        // viewport's edge: 24 + 4 on the left, and 1064 + 48 = 1112 against 1116 on the right.
        p.Press(ResearchSkillTree.LeftButton, "<", 28f, 300f, 48f)
            .Press(ResearchSkillTree.RightButton, ">", 1064f, 300f, 48f);
        // With a column height of 440 this starts at 524 and ends at 664, which leaves 16 under it
        // in the window. A taller column pushes it down by the same amount.
        Running(p, 76f + ColumnHeight + 8f, ResearchSkillTree.CategoryDescText, string.Empty);
    }

    /// <summary>
    /// Fixes only the size of a column and gives it an empty Root. The nodes and lines are a
    /// template of their own, registered for ResearchSkillEntryReal, so a column can take its place
    /// in the row without them.
    /// </summary>
    private static void Column(ObjectBuilder b) => b
        .With<ResearchSkillEntry>()
        .Size(ColumnWidth, ColumnHeight).Layout(preferredWidth: ColumnWidth, preferredHeight: ColumnHeight)
        .Element(ResearchSkillEntry.Root, r => r.Stretch());

    /// <summary>
    /// Gives 6, 116, 226 and 336 for rows 0 to 3. The last node ends at 436, within the column
    /// height of 440.
    /// </summary>
    private static float NodeTop(int row) => 6f + (row * RowPitch);

    private static void ColumnContent(ObjectBuilder b)
    {
        b.With<ResearchSkillEntryReal>().Stretch();
        // Lines for all rows come before any node, because later siblings are drawn over earlier
        // ones. The back line reaches 2 into its node, and this order lets the node's face cover
        // that end.
        for (var row = 0; row < PositionNames.Length; row++)
        {
            Lines(b, PositionNames[row], row);
        }

        for (var row = 0; row < PositionNames.Length; row++)
        {
            Node(b, PositionNames[row], row);
        }

        // Last, so that the hand lies over the nodes, and passive, so that a tap on it still
        // reaches the node below. It has no position yet and starts hidden.
        b.PlaceholderImage(ResearchSkillEntryReal.QuestGuide, "ui/quest_guide_hand", g => g.Size(48f, 48f).Inactive().With<Image>(Passive), textSize: 6f);
    }

    // The lines of a node: to the next column level, down and up, for each junction type, plain and lit; and the line back into the node.
    private static void Lines(ObjectBuilder b, string position, int row)
    {
        // Lines leave and enter at half the node's height: 56, 166, 276 and 386 for rows 0 to 3.
        var middle = NodeTop(row) + (NodeHeight / 2f);
        foreach (var type in new[] { "none", "or", "and" })
        {
            // Rise counts downward like the other coordinates, so "top" is negative. One row pitch
            // leads exactly to the middle of the neighbouring row.
            foreach (var (direction, rise) in new[] { ("middle", 0f), ("top", -RowPitch), ("bottom", RowPitch) })
            {
                // Skips targets outside the column. From row 0, 56 - 110 = -54 has no row above,
                // and from row 3, 386 + 110 = 496 passes 440. Those controls do not exist, so code
                // that looks them up has to cope with their absence.
                if (middle + rise < 0f || middle + rise > ColumnHeight)
                {
                    continue;
                }

                // The plain and the lit line have the same shape and place and both start hidden.
                // The lit one is added second, so it covers the plain one when both are shown.
                Link(b, ResearchSkillEntryReal.Control(position, "_" + type + "_" + direction + "_line"), middle, rise, UiLook.MutedText);
                Link(b, ResearchSkillEntryReal.Control(position, "_" + type + "_" + direction + "_active"), middle, rise, type == "or" ? UiLook.Increase : UiLook.Primary);
            }
        }

        // A short stub from 8 left of the column to 2 inside the node. It overlaps the end of the
        // previous column's gap, where the incoming link arrives.
        b.Pane(ResearchSkillEntryReal.Control(position, "_back_line"), -8f, middle - (LineWidth / 2f), 10f, LineWidth, UiLook.MutedText, l => l.Inactive())
            .Pane(ResearchSkillEntryReal.Control(position, "_back_active"), -8f, middle - (LineWidth / 2f), 10f, LineWidth, UiLook.Primary, l => l.Inactive());
    }

    /// <summary>
    /// Draws one link as up to three straight bars: out of the node, up or down in the middle of
    /// the gap, and into the next column. They sit in one named parent, so the whole link is
    /// switched on or off at once.
    /// </summary>
    private static void Link(ObjectBuilder b, string name, float from, float rise, Engine.Graphics.Color color) =>
        b.Element(name, l =>
        {
            // The parent covers the gap over the full column height, so from and rise can be used
            // as column coordinates without conversion.
            l.At(NodeWidth, 0f, ColumnGap, ColumnHeight).Inactive();
            var half = ColumnGap / 2f;
            // The extra 2 is half the line width. The bar thus runs to 32, the far edge of the
            // upright bar at 28 to 32, and the corner has no notch.
            l.Pane("sys_out", 0f, from - (LineWidth / 2f), half + 2f, LineWidth, color);
            // A level link needs no upright bar, as the out and in bars already meet at the middle
            // of the gap.
            if (rise != 0f)
            {
                // A box needs its upper end whichever way the link goes. From 166 with a rise of
                // -110 the top is 56, and the bar covers 54 to 168, half a line width past both
                // ends to close the corners.
                var top = Math.Min(from, from + rise);
                l.Pane("sys_across", half - (LineWidth / 2f), top - (LineWidth / 2f), LineWidth, Math.Abs(rise) + LineWidth, color);
            }

            l.Pane("sys_in", half, from + rise - (LineWidth / 2f), half, LineWidth, color);
        });

    /// <summary>
    /// Builds one node as a button, hidden at first because a column need not fill all four rows.
    /// Its parts are named through Control with the row's position, which keeps the four nodes of a
    /// column distinct.
    /// </summary>
    private static void Node(ObjectBuilder content, string position, int row)
    {
        string Name(string suffix) => ResearchSkillEntryReal.Control(position, suffix);
        // The order of parts is the drawing order. The white image reaches 3 beyond the button and
        // the face covers its middle, so it shows as a rim around the node. Icon, texts and tier
        // badge follow, so that the face does not hide them.
        content.Button(Name("_btn"), string.Empty, n => n.At(0f, NodeTop(row), NodeWidth, NodeHeight).Inactive()
            .With<Animator>(a => a.Controller = NodeAnimation)
            .Image(Name("_grant_lord_img"), build: m => m.Stretch(-3f).With<Image>(Passive), color: Engine.Graphics.Color.White)
            .Image(Name("_face"), build: m => m.Stretch().With<Image>(Passive), color: UiLook.Panel)
            .Icon(Name("_skill_icon_img"), 8f, 8f, 64f)
            .Label(Name("_skill_txt"), string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(6f, 4f), new Vector2(-6f, 36f)).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 2f), UiLook.Style, TextAnchor.MiddleCenter)
            .Text(Name("_skill_level_txt"), string.Empty, 80f, 8f, 112f, 32f, null, null, TextAnchor.MiddleRight)
            .Text(Name("_researching"), "$str_ui_researching", 80f, 40f, 112f, 24f, UiLook.SmallSize - 4f, UiLook.Increase, TextAnchor.MiddleRight)
            .Pane(Name("_tear_grade_img"), 4f, 4f, 30f, 24f, UiLook.Secondary, g => g.Inactive()
                .Label(Name("_tear_txt"), string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style, TextAnchor.MiddleCenter)), UiLook.SecondaryButton);
    }

    /// <summary>
    /// One layout for the states of a skill: ready, researching and mastered each have a group over
    /// the same area below the effect list. Coordinates overlap between groups, so whoever shows
    /// one has to hide the others. Parts are also named by ResearchSkillRequireInformationPopup and
    /// ResearchSkillResearchingPopup constants, so a change here reaches those too.
    /// </summary>
    private static void SkillPopup(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", PopupSize, p =>
    {
        // Some parts share a place on purpose of state: the maximum level text and the
        // current-to-next level set both stand at 208, and the two level-up buttons are identical
        // in place. The prerequisite list runs from 544 to 644 and so crosses the button row at
        // 580.
        p.HeaderBand("sys_title_txt", "$str_ui_research")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Pane("sys_middle_grant_lord_img", 30f, 78f, 112f, 112f, Engine.Graphics.Color.White)
            .Icon(ResearchSkillPopup.BaseIcon, 34f, 82f, 104f)
            .Pane("sys_tier_grade_img", 30f, 78f, 34f, 28f, UiLook.Secondary, t => t.Inactive()
                .Label("sys_tier_txt", string.Empty, l => l.Stretch(), UiLook.Style, TextAnchor.MiddleCenter))
            .Text("sys_research_name_txt", string.Empty, 160f, 76f, 420f, 40f, UiLook.TitleSize, UiLook.Primary)
            .Text(ResearchSkillPopup.LevelText, string.Empty, 580f, 76f, 150f, 40f, null, null, TextAnchor.MiddleRight)
            .Text("sys_research_desc_txt", string.Empty, 160f, 116f, 570f, 40f, UiLook.SmallSize - 2f, UiLook.MutedText)
            .Bar(ResearchSkillPopup.LevelSlider, 160f, 166f, 420f)
            .Text("sys_begin_level_txt", string.Empty, 160f, 182f, 120f, 26f, UiLook.SmallSize - 4f, UiLook.MutedText)
            .Text("sys_end_level_txt", string.Empty, 460f, 182f, 120f, 26f, UiLook.SmallSize - 4f, UiLook.MutedText, TextAnchor.MiddleRight)
            .Text(ResearchSkillPopup.MaxLevelText, string.Empty, 160f, 208f, 420f, 30f, UiLook.SmallSize, UiLook.Primary)
            .Press(ResearchSkillPopup.InformationButton, "$str_ui_research_levels", 600f, 160f, 130f)
            .Group(ResearchSkillPopup.TitleSet, t => t
                .Text(ResearchSkillPopup.CurrentLevelText, string.Empty, 160f, 208f, 180f, 30f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
                .Text("sys_next_level_arrow", ">", 340f, 208f, 40f, 30f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter)
                .Text(ResearchSkillPopup.NextLevelText, string.Empty, 380f, 208f, 180f, 30f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter))
            .Column(ResearchSkillPopup.EffectList, l => l.At(30f, 246f, 700f, 150f).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 4f)
            .Group(ResearchSkillPopup.ReadyObj, r => r
                .Group("sys_cost_area", c => c
                    .Text("sys_requirement_title", "$str_ui_research_requirement", 30f, 402f, 300f, 28f, UiLook.SmallSize, UiLook.MutedText)
                    .Row(ResearchSkillPopup.RequirementList, l => l.At(30f, 432f, 700f, 44f).With<HorizontalLayoutGroup>(static g =>
                    {
                        // Cost cells keep their own width of 160. Four of them with gaps of 8 take
                        // 664 of the 700; a fifth would run past the edge.
                        g.ChildForceExpandWidth = false;
                        g.ChildControlWidth = false;
                    }), spacing: 8f)
                    .Text("sys_time_label", "$str_ui_research_time", 30f, 482f, 160f, 30f, UiLook.SmallSize, UiLook.MutedText)
                    .Text(ResearchSkillPopup.TimeText, string.Empty, 190f, 482f, 220f, 30f, UiLook.SmallSize))
                .Group(ResearchSkillPopup.ListObj, l => l
                    .Text(ResearchSkillRequireInformationPopup.ConditionText, string.Empty, 30f, 514f, 700f, 28f, UiLook.SmallSize, UiLook.Decrease)
                    .Column(ResearchSkillPopup.PrerequisiteList, c => c.At(30f, 544f, 700f, 100f).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 4f)
                    .Pane(ResearchSkillRequireInformationPopup.QueueObj, 420f, 478f, 310f, 36f, UiLook.Header, q => q.Inactive()
                        .Text(ResearchSkillRequireInformationPopup.QueueText, string.Empty, 8f, 0f, 180f, 36f, UiLook.SmallSize - 2f)
                        .Press(ResearchSkillPopup.QueueButton, "$str_ui_speedup", 190f, -12f, 120f))))
            .Group(ResearchSkillPopup.ResearchingObj, r => r
                .Bar(ResearchSkillResearchingPopup.ResearchingSlider, 30f, 412f, 700f)
                .Text(ResearchSkillResearchingPopup.RemainText, string.Empty, 30f, 434f, 700f, 32f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
                .Press(ResearchSkillResearchingPopup.CancelButton, "$str_ui_research_cancel", 30f, 480f, 220f)
                .Press(ResearchSkillResearchingPopup.AccelerationButton, "$str_ui_speedup", 270f, 480f, 220f, UiLook.PrimaryButton)
                .Press(ResearchSkillResearchingPopup.TimeHelpButton, "$str_ui_alliance_help", 270f, 480f, 220f, UiLook.PrimaryButton, inactive: true))
            .Group(ResearchSkillPopup.MasterObj, m => m
                .Text("sys_master_txt", "$str_ui_research_mastered", 30f, 420f, 700f, 60f, null, UiLook.Primary, TextAnchor.MiddleCenter))
            .Group(ResearchSkillPopup.ButtonsObj, o => o
                .Press(ResearchSkillPopup.LevelUpButton, "$str_ui_research", 30f, 580f, 300f, UiLook.PrimaryButton)
                .Press(ResearchSkillPopup.LevelUpUnactiveButton, "$str_ui_research", 30f, 580f, 300f)
                .Press(ResearchSkillPopup.ImmediatelyButton, "$str_ui_research_immediately", 430f, 580f, 300f, UiLook.PrimaryButton)
                .PlaceholderImage("sys_gold_icon", "icon/point/gold", i => i.At(500f, 546f, 28f, 28f).With<Image>(Passive), textSize: 6f)
                .Text(ResearchSkillPopup.GoldText, string.Empty, 532f, 544f, 200f, 32f, UiLook.SmallSize, UiLook.Primary))
            .GuideMark("sys_quest_guide");
    });

    /// <summary>
    /// Used for option and power entries alike, so both have to work with the part names of
    /// ResearchSkillOptionEntry. The level group and the mastered group overlap from 440 onward and
    /// are meant to be shown one at a time. Four rows of 34 with gaps of 4 take 148 of the popup's
    /// 150 high list.
    /// </summary>
    private static void EffectRow(ObjectBuilder b) => b
        .Size(700f, 34f).Layout(preferredWidth: 700f, preferredHeight: 34f)
        .With<Image>(i => i.Color = UiLook.Header)
        .Text(ResearchSkillOptionEntry.NameText, string.Empty, 10f, 2f, 300f, 30f, UiLook.SmallSize - 2f)
        .Group(ResearchSkillOptionEntry.LevelObj, l => l
            .Text(ResearchSkillOptionEntry.CurrentText, string.Empty, 310f, 2f, 100f, 30f, UiLook.SmallSize - 2f, null, TextAnchor.MiddleRight)
            .Text("sys_next_effect_img", ">", 410f, 2f, 30f, 30f, UiLook.SmallSize - 2f, UiLook.Primary, TextAnchor.MiddleCenter)
            .Text(ResearchSkillOptionEntry.NextText, string.Empty, 440f, 2f, 100f, 30f, UiLook.SmallSize - 2f, UiLook.Primary)
            .Text(ResearchSkillOptionEntry.AddedText, string.Empty, 540f, 2f, 150f, 30f, UiLook.SmallSize - 2f, UiLook.Increase))
        .Group(ResearchSkillOptionEntry.MasterObj, m => m
            .Text(ResearchSkillOptionEntry.MaxText, string.Empty, 440f, 2f, 250f, 30f, UiLook.SmallSize - 2f, UiLook.Primary));

    /// <summary>
    /// The animator sits on a block inside the button, not on the row, so the shake moves picture
    /// and quantity while the list layout keeps control of the cell.
    /// </summary>
    private static void PointRow(ObjectBuilder b) => b
        .With<ResearchSkillLevelUpPointEntry>()
        .Size(160f, 44f).Layout(preferredWidth: 160f, preferredHeight: 44f)
        .Button("sys_point_btn", string.Empty, c => c.Stretch()
            .Element(ResearchSkillLevelUpPointEntry.CostBlock, k => k.Stretch().WithAnimator(Shake)
                .Picture(ResearchSkillLevelUpPointEntry.Image, 4f, 4f, 36f, 36f)
                .Text(ResearchSkillLevelUpPointEntry.QuantityText, string.Empty, 44f, 4f, 112f, 36f, UiLook.SmallSize)), UiLook.SecondaryButton);

    /// <summary>
    /// Same measures as PointRow, so point and item costs line up in one requirement list, but
    /// without the animated block.
    /// </summary>
    private static void ItemRow(ObjectBuilder b) => b
        .With<ResearchSkillLevelUpStakableEntry>()
        .Size(160f, 44f).Layout(preferredWidth: 160f, preferredHeight: 44f)
        .Button("sys_item_btn", string.Empty, c => c.Stretch()
            .Picture(ResearchSkillLevelUpStakableEntry.Image, 4f, 4f, 36f, 36f)
            .Text(ResearchSkillLevelUpStakableEntry.QuantityText, string.Empty, 44f, 4f, 112f, 36f, UiLook.SmallSize), UiLook.SecondaryButton);

    /// <summary>
    /// Expects the caller to have attached the entry component. The flag picks the look: a building
    /// has a plain picture, a skill has an icon with its tier in the corner.
    /// </summary>
    private static void RequireRow(ObjectBuilder b, bool building)
    {
        b.Size(700f, 48f).Layout(preferredWidth: 700f, preferredHeight: 48f).With<Image>(i => i.Color = UiLook.Header);
        if (building)
        {
            b.Picture("sys_require_img", 4f, 4f, 40f, 40f);
        }
        else
        {
            b.Icon("sys_require_img", 4f, 4f, 40f).Text("sys_tier_txt", string.Empty, 4f, 4f, 20f, 20f, UiLook.SmallSize - 6f);
        }

        // The move button and the speed-up and help buttons share one place at 490. The second
        // group is hidden at first, and its name depends on the flag, "sys_building" or
        // "sys_researching", so each entry type has to look for its own.
        b.Text("sys_require_name_txt", string.Empty, 56f, 6f, 300f, 36f, UiLook.SmallSize)
            .Text("sys_require_level_txt", string.Empty, 360f, 6f, 120f, 36f, UiLook.SmallSize, UiLook.Decrease)
            .Group("sys_normal", n => n.ActionButton("sys_move_btn", "sys_move_txt", "$str_ui_move", UiLook.PrimaryButton, 200f, c => c.At(490f, 2f, 200f, 44f)))
            .Group(building ? "sys_building" : "sys_researching", n => n.Inactive()
                .ActionButton("sys_acceleration_button", "sys_acceleration_txt", "$str_ui_speedup", UiLook.PrimaryButton, 200f, c => c.At(490f, 2f, 200f, 44f))
                .ActionButton("sys_time_help_button", "sys_time_help_txt", "$str_ui_alliance_help", UiLook.PrimaryButton, 200f, c => c.At(490f, 2f, 200f, 44f).Inactive()));
    }

    /// <summary>
    /// The frame is 560 wide, so the button of 220 at 170 is centred. The remaining time and the
    /// gold price are empty until the popup fills them.
    /// </summary>
    private static void FinishNow(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(560f, 340f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_research_immediate_complete_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Text("sys_remain_time_label", "$str_ui_troop_time_left", 40f, 100f, 240f, 40f, null, UiLook.MutedText)
        .Text(ResearchSkillImmediateCompletePopup.RemainTimeText, string.Empty, 280f, 100f, 240f, 40f)
        .Picture("sys_gold_icon", 40f, 160f, 40f, 40f)
        .Text(ResearchSkillImmediateCompletePopup.RequireGoldText, string.Empty, 90f, 160f, 300f, 40f, null, UiLook.Primary)
        .Press(ResearchSkillImmediateCompletePopup.ImmediatelyButton, "$str_ui_troop_finish_now", 170f, 250f, 220f, UiLook.PrimaryButton));

    /// <summary>
    /// The headings stand outside the scroll view and stay in place while the rows move. The view
    /// starts at 30, so each heading's x is the cell's x in LevelRow plus 30: level 40 against 10,
    /// power 140 against 110.
    /// </summary>
    private static void Levels(ObjectBuilder b, int columns) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(760f, 620f), p =>
    {
        p.HeaderBand("sys_title_text", string.Empty)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Text("sys_title_level_txt", string.Empty, 40f, 76f, 100f, 36f, UiLook.SmallSize, UiLook.MutedText)
            .Text("sys_title_power_txt", string.Empty, 140f, 76f, 140f, 36f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter);
        // Numbered from 1 because the number is part of the name. The columns start at 280, 430
        // and 580, and the third ends at 730, the right edge of the scroll view.
        for (var column = 1; column <= columns; column++)
        {
            p.Text("sys_title_" + column + "_txt", string.Empty, 280f + ((column - 1) * 150f), 76f, 150f, 36f, UiLook.SmallSize - 4f, UiLook.MutedText, TextAnchor.MiddleCenter);
        }

        // The list has the same name in all three tables, taken from the three-column popup.
        p.ScrollView("sys_content_scrollrect", build: s => s.At(30f, 116f, 700f, 480f), content: c => c.Named(ResearchSkillInformationPopupColumn3.EffectList));
    });

    /// <summary>
    /// The selection tint is added before the texts so that they stay readable over it, and it
    /// starts hidden.
    /// </summary>
    private static void LevelRow(ObjectBuilder b, int columns)
    {
        b.Size(700f, 40f).Layout(preferredWidth: 700f, preferredHeight: 40f).With<Image>(i => i.Color = UiLook.Header)
            .Pane("sys_select_img", 0f, 0f, 700f, 40f, UiLook.Primary with { A = 0.35f }, s => s.Inactive())
            .Text("sys_level_txt", string.Empty, 10f, 2f, 100f, 36f, UiLook.SmallSize)
            .Text("sys_power_txt", string.Empty, 110f, 2f, 140f, 36f, UiLook.SmallSize, null, TextAnchor.MiddleCenter);
        // Value cells start at 250, 400 and 550, each 30 less than its heading. Changing the step
        // of 150 here requires the same change in Levels.
        for (var column = 1; column <= columns; column++)
        {
            b.Text(ResearchSkillInformationEntry.ValueName(column), string.Empty, 250f + ((column - 1) * 150f), 2f, 150f, 36f, UiLook.SmallSize, null, TextAnchor.MiddleCenter);
        }
    }
}
