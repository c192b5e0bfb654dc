/*
 * Builds the object trees for the talent and skill screens and registers each under a name.
 * Register passes the builder methods on as delegates; they create the named controls, and the
 * behaviours then find them by those names, in many cases through constants shared with the
 * behaviour classes. Windows and popups are built with empty lists, which rows made from the row
 * templates fill at run time. Where a control hangs from the upper left corner, a negative y goes
 * down. Many parts that depend on state start inactive, and the behaviour switches them on.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.Animation;
using Engine.Graphics;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The three talent trees, the talent acquire and reset popups, and the lord skill popup.</summary>
[TemplateSet]
public static class LordTalentTemplates
{
    private const float NodeWidth = 200f;
    private const float NodeHeight = 116f;
    private const float ColumnGap = 64f;
    /// <summary>
    /// The gap to the right of a node belongs to its column, 200 + 64 = 264 wide, so the links
    /// drawn in it end where the column does.
    /// </summary>
    private const float ColumnWidth = NodeWidth + ColumnGap;
    /// <summary>
    /// 116 for the node and 16 between rows make 132 from one row to the next. NodeTop and the rise
    /// of a link both use it, so rows and links move together when it changes.
    /// </summary>
    private const float RowPitch = NodeHeight + 16f;
    /// <summary>
    /// Three rows of 132 make 396, which is also the height of the tree's scroll view.
    /// </summary>
    private const float ColumnHeight = 3f * RowPitch;
    private const float LineWidth = 4f;
    private const float SkillRowWidth = 400f;
    private const float SkillRowHeight = 100f;

    /// <summary>A node flashes once when its talent has just been mastered.</summary>
    private static readonly AnimatorController NodeAnimation = AnimatorController.Create("lord_talent_node", c => c
        .Trigger(LordTalentEntryReal.PlayTrigger)
        .BaseLayer(l => l
            .State(NodeIdleState, 1f, loop: true)
            .State(NodeMasteredState, 0.6f)
            .Transition(NodeMasteredState, NodeIdleState)
            .FromAnyState(NodeMasteredState, t => t.On(LordTalentEntryReal.PlayTrigger))));

    private static readonly Vector2 TreeSize = new(1140f, 660f);
    private static readonly Vector2 SkillsSize = new(960f, 640f);

    /// <summary>
    /// The state names are constants, so the static initialiser of NodeAnimation above can use them
    /// although they are declared after it; static readonly fields could still be null there.
    /// </summary>
    public const string NodeIdleState = "lord_talent_node_idle";
    public const string NodeMasteredState = "lord_talent_node_mastered";

    public static void Register()
    {
        // Rows are registered under the row folder, with the type's name in lower case and
        // underscores: lord_talent_entry for LordTalentEntry. The windows and popups below follow
        // the same pattern, so keep a class and its name here in step.
        TemplateRegistry.Register(RowLists.SubFolder + "lord_talent_entry", Column);
        TemplateRegistry.Register(RowLists.SubFolder + "lord_talent_entry_real", ColumnContent);
        TemplateRegistry.Register(RowLists.SubFolder + "lord_talent_quick_button_entry", QuickButton);
        TemplateRegistry.Register(RowLists.SubFolder + "lord_skill_list_entry", SkillRow);
        TemplateRegistry.Register(RowLists.SubFolder + "lord_talent_require_entry", RequireRow);
        TemplateRegistry.Register(RowLists.SubFolder + "lord_talent_option_entry", OptionRow);
        TemplateRegistry.Register(RowLists.SubFolder + "lord_talent_detail_information_entry", DetailRow);
        // The three trees share the builder Tree; their windows differ in the category their class
        // gives, not in layout. The layer passed to Path is the one in the class's UiLayer
        // attribute.
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Window, "lord_talent_battle"), b => SettingsTemplates.Window(b, "$str_ui_lord_talent", TreeSize, Tree));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Window, "lord_talent_management"), b => SettingsTemplates.Window(b, "$str_ui_lord_talent", TreeSize, Tree));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Window, "lord_talent_balanced"), b => SettingsTemplates.Window(b, "$str_ui_lord_talent", TreeSize, Tree));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "lord_talent_acquire_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_lord_talent", new Vector2(720f, 580f), Acquire));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "lord_talent_require_information_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_lord_talent", new Vector2(720f, 560f), Require));
        // Registered on the Top layer where the other popups use Popup: the requisite popup opens
        // it without closing itself first.
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Top, "lord_talent_detail_information_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_lord_talent_levels", new Vector2(760f, 620f), Detail));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "lord_talent_point_reset_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_lord_talent_reset_title", Reset));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "lord_skill_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_lord_skill", SkillsSize, Skills));
    }

    private static void Tree(ObjectBuilder p)
    {
        (string Tab, string Title)[] tabs = [(LordTalentTree.BattleTab, LordTalentTree.BattleTitle), (LordTalentTree.ManagementTab, LordTalentTree.ManagementTitle), (LordTalentTree.BalancedTab, LordTalentTree.BalancedTitle)];
        for (var i = 0; i < tabs.Length; i++)
        {
            var (tab, title) = tabs[i];
            // Tabs are 260 wide and 272 apart, so they start at 24, 296 and 568 with 12 between
            // them. The mark of the chosen tab is a strip 5 high along the lower edge, named after
            // the tab with _selected added; it takes no raycasts, which leaves presses to the
            // button.
            p.Button(tab, string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(260f, 52f).Position(24f + (i * 272f), -76f)
                .Image(tab + "_selected", build: s => s.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 5f)).Inactive().With<Image>(img => img.RaycastTarget = false), color: UiLook.Primary)
                .Label(title, string.Empty, l => l.Stretch(), UiLook.Style, TextAnchor.MiddleCenter), UiLook.SecondaryButton);
        }

        p.Text(LordTalentTree.PointText, string.Empty, 850f, 76f, 270f, 52f, null, UiLook.Primary, TextAnchor.MiddleRight);
        // The view is 1092 wide, the window's 1140 less 24 at each side, so about four columns of
        // 264 are seen at once. The padding of 18 keeps the first column off the left edge.
        p.Element(LordTalentTree.ScrollView, v => v.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(1092f, ColumnHeight).Position(24f, -140f)
            .Strip(LordTalentTree.TreeList, Vector2.Zero, new Vector2(0f, ColumnHeight), UiLook.Header,
                static scroll => scroll.Content!.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Padding = new RectOffset(18f, 0f, 0f, 0f)));
        p.Row(LordTalentTree.PageList, l => l.Anchor(new Vector2(0f, 0f)).Pivot(Vector2.Zero).Size(600f, 60f).Position(24f, 24f).With<HorizontalLayoutGroup>(static g =>
        {
            // Slots keep their own width of 100 and stay together instead of being spread over the
            // 600; five of them with gaps of 12 take 548.
            g.ChildForceExpandWidth = false;
            g.ChildControlWidth = false;
        }), spacing: 12f);
        // These controls hang from the lower right corner with their pivot there as well, so x is
        // the distance of a control's right edge from the window's right. Adding the width gives
        // the left edge: the reset button covers 16 to 126, the skill button 136 to 246, the gold
        // text 256 to 356. Widening one means moving those to its left.
        p.PlaceholderImage("sys_reset_item_icon", "stackable/lord/lord_talent_reset", i => i.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(48f, 48f).Position(-500f, 30f), textSize: 6f)
            .Label(LordTalentTree.ItemText, string.Empty, t => t.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(80f, 48f).Position(-412f, 30f), UiLook.Style, TextAnchor.MiddleLeft)
            .PlaceholderImage("sys_gold_icon", "icon/point/gold", i => i.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(40f, 40f).Position(-360f, 34f), textSize: 6f)
            .Label(LordTalentTree.GoldText, string.Empty, t => t.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(100f, 48f).Position(-256f, 30f), UiLook.Style, TextAnchor.MiddleLeft)
            .ActionButton(LordTalentTree.SkillButton, "sys_skill_txt", "$str_ui_lord_skill", UiLook.SecondaryButton, 110f, c => c.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-136f, 24f))
            .ActionButton(LordTalentTree.ResetButton, "sys_reset_txt", "$str_ui_reset", UiLook.PrimaryButton, 110f, c => c.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-16f, 24f));
    }

    /// <summary>
    /// The placeholder has its full size from the start, so the strip is as long before the
    /// contents are made as after, and columns do not shift when one is filled. LordTalentEntry
    /// puts the content into Root.
    /// </summary>
    private static void Column(ObjectBuilder b) => b
        .With<LordTalentEntry>()
        .Size(ColumnWidth, ColumnHeight).Layout(preferredWidth: ColumnWidth, preferredHeight: ColumnHeight)
        .Element(LordTalentEntry.Root, r => r.Stretch());

    private static void ColumnContent(ObjectBuilder b)
    {
        b.With<LordTalentEntryReal>().Stretch();
        // The spellings must equal the position names in LordTalentEntryReal, which builds the
        // control names it looks up from them. The place in the array is the row, as PositionY is
        // there.
        string[] positions = ["top", "middle", "bottom"];
        for (var row = 0; row < positions.Length; row++)
        {
            // Links go in before the nodes: a node's frame reaches 3 past its edge into the gap,
            // and where siblings are drawn in order it then covers the start of the link.
            Links(b, positions[row], row);
        }

        for (var row = 0; row < positions.Length; row++)
        {
            Node(b, positions[row], row);
        }

        // One mark serves the whole column; SetActiveQuestGuid moves it under the guided node, and
        // it takes no raycasts, so the node can still be pressed.
        b.PlaceholderImage(LordTalentEntryReal.QuestGuide, "ui/quest_guide_hand", g => g.Size(48f, 48f).Inactive().With<Image>(i => i.RaycastTarget = false), textSize: 6f);
    }

    /// <summary>
    /// Tops lie at 8, 140 and 272; the last node ends at 388, which leaves 8 below as well as above
    /// in the 396 of the column.
    /// </summary>
    private static float NodeTop(int row) => 8f + (row * RowPitch);

    /// <summary>The links of a node to the next column: level, one row up and one row down, each drawn dim and lit.</summary>
    private static void Links(ObjectBuilder b, string position, int row)
    {
        var middle = NodeTop(row) + (NodeHeight / 2f);
        foreach (var (direction, rise) in new[] { ("middle", 0f), ("top", -RowPitch), ("bottom", RowPitch) })
        {
            // A link that would leave the column is not made: the top row has none upwards (66 -
            // 132 = -66) and the bottom row none downwards (330 + 132 = 462, past 396). That
            // leaves seven links, each in two copies.
            if (middle + rise < 0f || middle + rise > ColumnHeight)
            {
                continue;
            }

            // The lit copy has the same shape and place and comes after the dim one, so showing it
            // is enough to recolour the link; the dim one need not be hidden.
            Link(b, LordTalentEntryReal.Line(position, direction), middle, rise, UiLook.MutedText);
            Link(b, LordTalentEntryReal.Lit(position, direction), middle, rise, UiLook.Primary);
        }
    }

    // A step from the node's right edge to the left edge of the next column's node: out, across the rows, and in.
    private static void Link(ObjectBuilder b, string name, float from, float rise, Engine.Graphics.Color color) =>
        b.Element(name, l =>
        {
            // The element spans the whole height of the column, so the parts inside use the same y
            // as the nodes, and one switch shows or hides the whole link.
            l.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(ColumnGap, ColumnHeight).Position(NodeWidth, 0f).Inactive();
            var half = ColumnGap / 2f;
            // The extra 2 is half the line width: the first part runs to 34, the far side of the
            // upright centred on 32, so the corner has no notch.
            l.Image("sys_out", build: i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 0.5f)).Size(half + 2f, LineWidth).Position(0f, -from).With<Image>(img => img.RaycastTarget = false), color: color);
            if (rise != 0f)
            {
                // The upright goes from the higher end to the lower, half a line longer at both
                // ends to close the corners. From 66 with a rise of 132 it runs from 64 to 200;
                // from 198 with -132 it is the same stretch, as the smaller of the two heights is
                // taken as top.
                var top = Math.Min(from, from + rise);
                l.Image("sys_across", build: i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(LineWidth, Math.Abs(rise) + LineWidth).Position(half, -(top - (LineWidth / 2f))).With<Image>(img => img.RaycastTarget = false), color: color);
            }

            // Starts at 32 and ends at 64, the right edge of the column, at the height of the
            // target row. For a level link it continues the first part in a straight line.
            l.Image("sys_in", build: i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 0.5f)).Size(half, LineWidth).Position(half, -(from + rise)).With<Image>(img => img.RaycastTarget = false), color: color);
        });

    /// <summary>
    /// Builds one node as a button holding its parts, so hiding the button hides the node. The
    /// frame image is stretched 3 beyond the button and the face covers the rest, which leaves a
    /// rim for FrameColor to tint. The tier text sits inside the tier mark and vanishes with it, so
    /// DrawNode may write a tier of 0 without it being seen. The images laid over the button take
    /// no raycasts, so that presses reach it.
    /// </summary>
    private static void Node(ObjectBuilder content, string position, int row)
    {
        string Name(string suffix) => LordTalentEntryReal.Control(position, suffix);
        content.Button(Name("_btn"), string.Empty, n => n.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(NodeWidth, NodeHeight).Position(0f, -NodeTop(row))
            .With<Animator>(a => a.Controller = NodeAnimation)
            .Image(Name("_grant_lord_img"), build: m => m.Stretch(-3f).With<Image>(i => i.RaycastTarget = false), color: Engine.Graphics.Color.White)
            .Image(Name("_face"), build: m => m.Stretch().With<Image>(i => i.RaycastTarget = false), color: UiLook.Panel)
            .Template(BlockTemplates.Path<BaseIcon>(), i => i.Named(Name("_skill_icon_img")).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(64f, 64f).Position(10f, 8f))
            .Label(Name("_skill_txt"), string.Empty, t => t.Anchors(new Vector2(0f, 0f), new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(6f, 4f), new Vector2(-6f, 34f)).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 2f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(Name("_skill_level_txt"), string.Empty, t => t.Anchor(new Vector2(1f, 1f)).Pivot(new Vector2(1f, 1f)).Size(104f, 40f).Position(-8f, -20f), UiLook.Style, TextAnchor.MiddleRight)
            .Image(Name("_tear_grade_img"), build: g => g.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(30f, 24f).Position(4f, -4f).Inactive().With<Image>(i => i.RaycastTarget = false)
                .Label(Name("_tear_txt"), string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Secondary)
            .PlaceholderImage(Name("_tear_skill_img"), "icon/common/lord_skill", i => i.Anchor(new Vector2(1f, 1f)).Pivot(new Vector2(1f, 1f)).Size(28f, 28f).Position(-8f, -62f).Inactive().With<Image>(img => img.RaycastTarget = false), textSize: 6f), UiLook.SecondaryButton);
    }

    /// <summary>
    /// LordTalentQuickButtonEntry copies GrayMaterial when it initialises, so the template sets it
    /// while adding the component. The selection mark reaches 4 beyond the button and the icon
    /// stays 4 inside, so a rim 8 wide shows when the slot is chosen.
    /// </summary>
    private static void QuickButton(ObjectBuilder b) => b
        .With<LordTalentQuickButtonEntry>(e => e.GrayMaterial = new Material(Graphic.DefaultMaterial) { Name = "ui_gray", Color = new Engine.Graphics.Color(0.5f, 0.5f, 0.5f, 1f) })
        .Size(100f, 60f).Layout(preferredWidth: 100f, preferredHeight: 60f)
        .Button("sys_button", string.Empty, t => t.Stretch()
            .Image(LordTalentQuickButtonEntry.Selected, build: s => s.Stretch(-4f).Inactive().With<Image>(img => img.RaycastTarget = false), color: UiLook.Primary)
            .Image(LordTalentQuickButtonEntry.Icon, build: s => s.Stretch(4f).With<Image>(img => img.RaycastTarget = false), color: UiLook.Header)
            .Label(LordTalentQuickButtonEntry.NumberText, string.Empty, x => x.Stretch(), UiLook.Style, TextAnchor.MiddleCenter)
            .PlaceholderImage(LordTalentQuickButtonEntry.LockedIcon, "icon/common/lock", i => i.Anchor(new Vector2(1f, 1f)).Pivot(new Vector2(1f, 1f)).Size(24f, 24f).Inactive().With<Image>(img => img.RaycastTarget = false), textSize: 6f), UiLook.SecondaryButton);

    // A skill's row in the list down the popup's left: its icon, lit or greyed by whether it may be used, and whether
    // it is ready or how long it still cools down. Its pivot is its top left, as the detail layer's is.
    private static void SkillRow(ObjectBuilder b) => b
        .With<LordSkillListEntry>()
        .Pivot(new Vector2(0f, 1f)).Size(SkillRowWidth, SkillRowHeight).Layout(preferredWidth: SkillRowWidth, preferredHeight: SkillRowHeight)
        .Button(LordSkillListEntry.RowButton, string.Empty, t => t.Stretch()
            .Image("sys_row_face", build: s => s.Stretch().With<Image>(img => img.RaycastTarget = false), color: UiLook.Header)
            .Image(LordSkillListEntry.Pressed, build: s => s.Stretch().Inactive().With<Image>(img => img.RaycastTarget = false), color: UiLook.Primary with { A = 0.3f })
            .Image(LordSkillListEntry.EnableButton, build: s => SkillRowIcon(s, 96f, 8f), color: UiLook.Increase)
            .Image(LordSkillListEntry.DisableButton, build: s => SkillRowIcon(s, 96f, 8f).Inactive(), color: UiLook.Secondary)
            .PlaceholderImage(LordSkillListEntry.Icon, string.Empty, i => SkillRowIcon(i, 84f, 14f), textSize: 6f)
            .Label(LordSkillListEntry.Ready, "$str_ui_lord_skill_ready", x => SkillRowState(x), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleLeft)
            .Element(LordSkillListEntry.CoolTime, c => SkillRowState(c).Inactive()
                .Label(LordSkillListEntry.CoolTimeText, string.Empty, x => x.Stretch(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)), UiLook.SecondaryButton);

    /// <summary>
    /// Centres a square on the row's height at the given distance from the left. The callers pair
    /// the numbers: a plate of 96 at 8 and an icon of 84 at 14 both have their middle at 56, which
    /// leaves a rim of 6 around the icon.
    /// </summary>
    private static ObjectBuilder SkillRowIcon(ObjectBuilder b, float side, float left) =>
        b.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(side, side).Position(left, 0f).With<Image>(img => img.RaycastTarget = false);

    /// <summary>
    /// The ready text and the cooldown share this place, 120 to 390 of the row's 400, which is why
    /// the cooldown starts hidden.
    /// </summary>
    private static ObjectBuilder SkillRowState(ObjectBuilder b) =>
        b.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(SkillRowWidth - 130f, 40f).Position(120f, 0f);

    /// <summary>
    /// The frame of 112 at 39 and the icon of 104 at 43 share a centre, leaving a rim of 4. The
    /// level texts at 210 down overlap: current, arrow and next lie under the mastered and
    /// top-level texts, so the two sets are alternatives. PointSlider has no size and starts
    /// hidden, and LevelSlider cannot be dragged, so it serves as a bar. The raise buttons have
    /// disabled twins as controls of their own. Three option rows of 36 with gaps of 4 take 116 of
    /// the list's 120.
    /// </summary>
    private static void Acquire(ObjectBuilder p) => p
        .Image(LordTalentAcquirePopup.Frame, build: f => f.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(112f, 112f).Position(39f, -87f), color: Engine.Graphics.Color.White)
        .Template(BlockTemplates.Path<BaseIcon>(), i => i.Named(LordTalentAcquirePopup.Icon).Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(104f, 104f).Position(43f, -91f))
        .Image(LordTalentAcquirePopup.TierMark, build: g => g.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(34f, 28f).Position(40f, -88f).Inactive()
            .Label(LordTalentAcquirePopup.TierText, string.Empty, t => t.Stretch(), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Secondary)
        .PlaceholderImage(LordTalentAcquirePopup.SkillMark, "icon/common/lord_skill", i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(28f, 28f).Position(120f, -88f).Inactive(), textSize: 6f)
        .Text(LordTalentAcquirePopup.NameText, string.Empty, 170f, 84f, 380f, 40f, UiLook.TitleSize, UiLook.Primary)
        .Text(LordTalentAcquirePopup.LevelText, string.Empty, 560f, 84f, 120f, 40f, null, null, TextAnchor.MiddleRight)
        .Text(LordTalentAcquirePopup.DescText, string.Empty, 170f, 124f, 510f, 52f, UiLook.SmallSize)
        .Slider(LordTalentAcquirePopup.PointSlider, x => x.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(0f, 0f).Inactive(), UiLook.Style with { Control = UiLook.Header })
        .Slider(LordTalentAcquirePopup.LevelSlider, x => x.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(400f, 14f).Position(170f, -186f).With<Slider>(sl => sl.Interactable = false), UiLook.Style with { Control = UiLook.Header })
        .Text(LordTalentAcquirePopup.EndLevelText, string.Empty, 580f, 176f, 100f, 32f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleRight)
        .Text(LordTalentAcquirePopup.CurrentLevelText, string.Empty, 40f, 210f, 150f, 32f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
        .Text(LordTalentAcquirePopup.NextLevelArrow, ">", 190f, 210f, 40f, 32f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter)
        .Text(LordTalentAcquirePopup.NextLevelText, string.Empty, 230f, 210f, 150f, 32f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter)
        .Text(LordTalentAcquirePopup.MasterStateText, string.Empty, 40f, 210f, 340f, 32f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter)
        .Text(LordTalentAcquirePopup.MaxLevelText, string.Empty, 40f, 210f, 340f, 32f, UiLook.SmallSize)
        .Text(LordTalentAcquirePopup.MaxSkillLevel, "$str_ui_lord_skill", 400f, 210f, 140f, 32f, UiLook.SmallSize, UiLook.Primary)
        .Text(LordTalentAcquirePopup.MaxTalentLevel, "$str_ui_lord_talent_master", 400f, 210f, 140f, 32f, UiLook.SmallSize, UiLook.Primary)
        .Action(LordTalentAcquirePopup.DetailButton, "$str_ui_lord_talent_levels", 560f, 212f, 120f)
        .Column(LordTalentAcquirePopup.OptionList, l => l.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(640f, 120f).Position(40f, -250f).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 4f)
        .Action(LordTalentAcquirePopup.TacticsHudMovedButton, "$str_ui_lord_skill", 40f, 380f, 160f)
        .ButtonRow(r => r
            .Button(LordTalentAcquirePopup.AcquireButton, string.Empty, b => NeedButton(b.GuideMark(LordTalentAcquirePopup.QuestGuide), LordTalentAcquirePopup.NeedPoint, "$str_ui_lord_talent_acquire"), UiLook.PrimaryButton)
            .ActionButton(LordTalentAcquirePopup.AcquireDisabled, "sys_acquire_disable_txt", "$str_ui_lord_talent_acquire", UiLook.SecondaryButton, 220f, d => d.With<Button>(x => x.Interactable = false))
            .Button(LordTalentAcquirePopup.MasterButton, string.Empty, b => NeedButton(b, LordTalentAcquirePopup.NeedPointForMax, "$str_ui_lord_talent_master"), UiLook.SecondaryButton)
            .ActionButton(LordTalentAcquirePopup.MasterDisabled, "sys_mater_disable_txt", "$str_ui_lord_talent_master", UiLook.SecondaryButton, 220f, d => d.With<Button>(x => x.Interactable = false)));

    // A raise button: what it does, and the points it asks on its right.
    private static void NeedButton(ObjectBuilder b, string need, string text) => b
        .Size(220f, UiLook.ButtonHeight).Layout(220f, UiLook.ButtonHeight)
        .Label(need + "_title", text, t => t.Stretch().Offsets(new Vector2(8f, 0f), new Vector2(-60f, 0f)), UiLook.PrimaryButton, TextAnchor.MiddleCenter)
        .Label(need, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(52f, UiLook.ButtonHeight).Position(-6f, 0f), UiLook.PrimaryButton, TextAnchor.MiddleCenter);

    /// <summary>
    /// MaxText covers 410 to 630, the same stretch as NextText and AddedText together, since
    /// LordTalentOptionEntry.Refresh shows either the one or the others. Two of the texts are empty
    /// and narrow, but their names are in the list of parts Refresh switches, so removing them
    /// means changing that list as well.
    /// </summary>
    private static void OptionRow(ObjectBuilder b) => b
        .With<LordTalentOptionEntry>()
        .Size(640f, 36f).Layout(preferredWidth: 640f, preferredHeight: 36f)
        .With<Image>(i => i.Color = UiLook.Header)
        .Text(LordTalentOptionEntry.NameText, string.Empty, 10f, 2f, 260f, 32f, UiLook.SmallSize)
        .Text(LordTalentOptionEntry.CurrentText, string.Empty, 270f, 2f, 100f, 32f, UiLook.SmallSize, null, TextAnchor.MiddleRight)
        .Text("sys_add_effect_value_txt", string.Empty, 370f, 2f, 10f, 32f, UiLook.SmallSize)
        .Text("sys_next_effect_img", ">", 380f, 2f, 30f, 32f, UiLook.SmallSize, UiLook.Primary, TextAnchor.MiddleCenter)
        .Text("sys_next_effect_txt", string.Empty, 410f, 2f, 1f, 32f, UiLook.SmallSize)
        .Text(LordTalentOptionEntry.NextText, string.Empty, 410f, 2f, 100f, 32f, UiLook.SmallSize, UiLook.Primary)
        .Text(LordTalentOptionEntry.AddedText, string.Empty, 510f, 2f, 120f, 32f, UiLook.SmallSize)
        .Text(LordTalentOptionEntry.MaxText, string.Empty, 410f, 2f, 220f, 32f, UiLook.SmallSize, UiLook.Primary);

    /// <summary>
    /// The icon, rim and tier mark stand where Acquire has them. Three requisite rows of 72 with
    /// gaps of 8 take 232 of the list's 250. The tier text is a child of TierMark, so it is hidden
    /// along with the mark for a tier of 0.
    /// </summary>
    private static void Require(ObjectBuilder p) => p
        .Image(LordTalentRequireInformationPopup.Frame, build: f => f.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(112f, 112f).Position(39f, -87f), color: Engine.Graphics.Color.White)
        .Template(BlockTemplates.Path<BaseIcon>(), i => i.Named(LordTalentRequireInformationPopup.Icon).Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(104f, 104f).Position(43f, -91f))
        .Image(LordTalentRequireInformationPopup.TierMark, build: g => g.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(34f, 28f).Position(40f, -88f).Inactive()
            .Label(LordTalentRequireInformationPopup.TierText, string.Empty, t => t.Stretch(), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Secondary)
        .PlaceholderImage(LordTalentRequireInformationPopup.SkillMark, "icon/common/lord_skill", i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(28f, 28f).Position(120f, -88f).Inactive(), textSize: 6f)
        .Text(LordTalentRequireInformationPopup.NameText, string.Empty, 180f, 88f, 330f, 44f, UiLook.TitleSize, UiLook.Primary)
        .Text(LordTalentRequireInformationPopup.NextLevelText, string.Empty, 510f, 88f, 80f, 44f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleRight)
        .Text(LordTalentRequireInformationPopup.LevelText, string.Empty, 590f, 88f, 90f, 44f, null, null, TextAnchor.MiddleRight)
        .Text(LordTalentRequireInformationPopup.DescText, string.Empty, 180f, 136f, 500f, 64f, UiLook.SmallSize)
        .Text(LordTalentRequireInformationPopup.EndLevelText, string.Empty, 40f, 200f, 110f, 30f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
        .Text(LordTalentRequireInformationPopup.RuleText, string.Empty, 180f, 214f, 370f, 36f, null, UiLook.Decrease)
        .Action(LordTalentRequireInformationPopup.DetailButton, "$str_ui_lord_talent_levels", 560f, 206f, 120f)
        .Column(LordTalentRequireInformationPopup.TalentList, l => l.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(640f, 250f).Position(40f, -258f).With<VerticalLayoutGroup>(static g => g.ChildForceExpandHeight = false), spacing: 8f);

    /// <summary>
    /// LordTalentRequireEntry fills these controls by name, apart from MoveButton, whose name the
    /// popup compares in its click handler. The icon of 58 at 7 lies centred in the frame of 64 at
    /// 4, leaving 3 for the tinted rim.
    /// </summary>
    private static void RequireRow(ObjectBuilder b) => b
        .With<LordTalentRequireEntry>()
        .Size(640f, 72f).Layout(preferredWidth: 640f, preferredHeight: 72f)
        .With<Image>(i => i.Color = UiLook.Header)
        .Image(LordTalentRequireEntry.Frame, build: f => f.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(64f, 64f).Position(4f, -4f), color: Engine.Graphics.Color.White)
        .Template(BlockTemplates.Path<BaseIcon>(), i => i.Named(LordTalentRequireEntry.Icon).Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(58f, 58f).Position(7f, -7f))
        .Image(LordTalentRequireEntry.TierMark, build: g => g.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(26f, 22f).Position(4f, -4f).Inactive()
            .Label(LordTalentRequireEntry.TierText, string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Secondary)
        .PlaceholderImage(LordTalentRequireEntry.SkillMark, "icon/common/lord_skill", i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(22f, 22f).Position(46f, -4f).Inactive(), textSize: 6f)
        .Text(LordTalentRequireEntry.NameText, string.Empty, 80f, 16f, 300f, 40f)
        .Text(LordTalentRequireEntry.LevelText, string.Empty, 380f, 16f, 100f, 40f, null, UiLook.MutedText)
        .Action(LordTalentRequireEntry.MoveButton, "$str_ui_lord_talent_move", 490f, 6f, 140f, UiLook.PrimaryButton);

    /// <summary>
    /// The heads stand outside the scroll view, so they stay while the rows move. The scroll view's
    /// content is itself named EffectList, which is where the popup adds its rows.
    /// </summary>
    private static void Detail(ObjectBuilder p)
    {
        p.Text(LordTalentDetailInformationPopup.NameText, string.Empty, 40f, 76f, 680f, 40f, null, UiLook.Primary, TextAnchor.MiddleCenter)
            .Text("sys_level_title_txt", "$str_ui_level", 52f, 120f, 100f, 36f, UiLook.SmallSize, UiLook.MutedText);
        // Three columns are made, the same count that the popup, the row and DetailRow loop over.
        for (var column = 1; column <= 3; column++)
        {
            // Heads start at 160, 346 and 532. The scroll view begins at 40 and the row's columns
            // at 120, 306 and 492 inside it, so both line up; change one and the other has to
            // follow.
            p.Element(LordTalentDetailInformationPopup.TitleColumn(column), c => c.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(180f, 36f).Position(160f + ((column - 1) * 186f), -120f).Inactive()
                .Label(LordTalentDetailInformationPopup.OptionTitle(column), string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 2f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter));
        }

        p.ScrollView("sys_effect_scroll", build: s => s.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(680f, 440f).Position(40f, -160f),
            content: c => c.Named(LordTalentDetailInformationPopup.EffectList));
    }

    /// <summary>
    /// Rows start with the mark and the value columns hidden: LordTalentDetailInformationEntry
    /// shows as many columns as there are options, up to three, and the popup sets the mark. At an
    /// alpha of 0.35 the mark tints the row without hiding it.
    /// </summary>
    private static void DetailRow(ObjectBuilder b)
    {
        b.With<LordTalentDetailInformationEntry>()
            .Size(680f, 44f).Layout(preferredWidth: 680f, preferredHeight: 44f)
            .With<Image>(i => i.Color = UiLook.Header)
            .Image(LordTalentDetailInformationEntry.Selected, build: s => s.Stretch().Inactive().With<Image>(i => i.RaycastTarget = false), color: UiLook.Primary with { A = 0.35f })
            .Text(LordTalentDetailInformationEntry.LevelText, string.Empty, 12f, 4f, 100f, 36f, UiLook.SmallSize);
        for (var column = 1; column <= 3; column++)
        {
            b.Element(LordTalentDetailInformationEntry.ColumnName(column), c => c.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(180f, 44f).Position(120f + ((column - 1) * 186f), 0f).Inactive()
                .Label(LordTalentDetailInformationEntry.OptionText(column), string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter));
        }
    }

    /// <summary>
    /// The item pictures set here are replaced by the item's own icon when the popup is activated;
    /// the gold one stays. GoldImage and NeedResourceIconImage lie on the same spot, 36 wide at 18,
    /// and Redraw shows one of them by whether the item is lacking; NeedQuantityText beside them
    /// carries the gold price or the 1 item.
    /// </summary>
    private static void Reset(ObjectBuilder p) => p
        .Text("sys_desc_txt", "$str_ui_lord_talent_reset_desc", 40f, 96f, 640f, 60f, null, null, TextAnchor.MiddleCenter)
        .PlaceholderImage(LordTalentPointResetPopup.IconImage, "stackable/lord/lord_talent_reset", i => i.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(72f, 72f).Position(0f, -164f), textSize: 6f)
        .Text(LordTalentPointResetPopup.ItemNameText, string.Empty, 40f, 242f, 640f, 30f, null, null, TextAnchor.MiddleCenter)
        .Text(LordTalentPointResetPopup.ItemQuantityText, string.Empty, 40f, 274f, 640f, 28f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
        .Text(LordTalentPointResetPopup.UseMessageText, string.Empty, 40f, 304f, 640f, 40f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
        .ButtonRow(r => r
            .ActionButton("close_button", "sys_cancel_txt", "$str_ui_cancel", UiLook.SecondaryButton, 200f)
            .Button(LordTalentPointResetPopup.ResetButton, string.Empty, g => g.Size(240f, UiLook.ButtonHeight).Layout(240f, UiLook.ButtonHeight)
                .PlaceholderImage(LordTalentPointResetPopup.NeedResourceImage, "stackable/lord/lord_talent_reset", i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(40f, 40f).Position(16f, 0f), textSize: 6f)
                .PlaceholderImage(LordTalentPointResetPopup.NeedResourceIconImage, "stackable/lord/lord_talent_reset", i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(36f, 36f).Position(18f, 0f), textSize: 6f)
                .PlaceholderImage(LordTalentPointResetPopup.GoldImage, "icon/point/gold", i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(36f, 36f).Position(18f, 0f).Inactive(), textSize: 6f)
                .Label(LordTalentPointResetPopup.NeedQuantityText, string.Empty, t => t.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(160f, UiLook.ButtonHeight).Position(64f, 0f), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton));

    // The rows down the left, and the chosen row's details beside it, placed by the popup from the row: the layer's top
    // left a little above the row's top left, so that it reads as the row's callout.
    private static void Skills(ObjectBuilder p)
    {
        const float ListTop = 150f;
        // Widths inside the callout are taken from this: the title gets 440 - 144 = 296 from 128
        // on, which leaves 16 at the right, and the use button starts at 264 and ends 16 before
        // the edge too.
        const float LayerWidth = 440f;
        // The hint ends at 136, above the list at 150. InfoLayer is first placed from the list's
        // top, as the callout of the topmost row. Enable and Disable lie on the same spot, 150
        // down and 90 high, so they are alternatives, and Disable starts hidden. ButtonDisable
        // lies over the use button and, at an alpha of 0.85, lets it show through faintly.
        p.Text("sys_skill_hint_txt", "$str_ui_lord_skill_empty", 24f, 84f, SkillRowWidth + 16f, 52f, UiLook.SmallSize, UiLook.MutedText)
            .ScrollView("sys_skill_scroll", build: s => s.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(SkillRowWidth + 16f, SkillsSize.Y - ListTop - 20f).Position(24f, -ListTop),
                content: c => c.Named(LordSkillPopup.SkillList), spacing: 8f)
            .Image(LordSkillPopup.InfoLayer, build: l => l.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(LayerWidth, 250f).Position(24f + LordSkillPopup.InfoOffset.X, -ListTop + LordSkillPopup.InfoOffset.Y).Inactive()
                .Image("sys_info_face", build: f => f.Stretch(3f).With<Image>(img => img.RaycastTarget = false), color: UiLook.Header)
                .PlaceholderImage(LordSkillPopup.SkillIcon, string.Empty, i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(96f, 96f).Position(16f, -16f), textSize: 6f)
                .Text(LordSkillPopup.TitleText, string.Empty, 128f, 16f, LayerWidth - 144f, 40f, null, UiLook.Primary)
                .Text(LordSkillPopup.DescText, string.Empty, 128f, 58f, LayerWidth - 144f, 84f, UiLook.SmallSize - 2f)
                .Element(LordSkillPopup.Enable, e => e.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(LayerWidth, 90f).Position(0f, -150f)
                    .Text("sys_colltime_title_txt", "$str_ui_lord_skill_cooldown", 16f, 20f, 110f, 44f, UiLook.SmallSize, UiLook.MutedText)
                    .Text(LordSkillPopup.CoolTimeText, string.Empty, 126f, 20f, 130f, 44f)
                    .Action(LordSkillPopup.UseButton, "$str_ui_use", LayerWidth - 176f, 16f, 160f, UiLook.PrimaryButton)
                    .Image(LordSkillPopup.ButtonDisable, build: c => c.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(160f, UiLook.ButtonHeight).Position(LayerWidth - 176f, -16f).Inactive(), color: UiLook.Panel with { A = 0.85f }))
                .Element(LordSkillPopup.Disable, d => d.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(LayerWidth, 90f).Position(0f, -150f).Inactive()
                    .Text("sys_disable_txt", "$str_ui_lord_skill_locked", 16f, 20f, LayerWidth - 208f, 44f, UiLook.SmallSize, UiLook.Decrease)
                    .Action(LordSkillPopup.MoveButton, "$str_ui_lord_talent_move", LayerWidth - 176f, 16f, 160f)), color: UiLook.Edge);
    }
}
