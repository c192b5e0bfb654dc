/*
 * Builds the guardian scene's two windows as object trees in code and puts them in the template
 * registry under their paths. Register hands over Main and Part, which describe a window when
 * given a builder. Part passes its selected-skill area on to Detail, which in turn uses StarRow
 * for the grade stars and Column for the two level columns. BackButton and RuneRow are pieces both
 * windows share. Most texts start empty, and the objects to be filled or switched are named by
 * constants of GuardianMain and GuardianSkillPartMain, so those names are the contract between
 * this layout and the window code.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The guardian scene's full windows: the main window (the guardian's panel on the left, the body-part tiles around
/// the model) and the body-part skill window (the part's skills on the left, the selected skill on the right). Both
/// leave the middle of the screen to the guardian's model.
/// </summary>
[TemplateSet]
public static class GuardianTemplates
{
    public static readonly string MainPath = UiSystem.RootPath + "/" + UiLayers.Window + "/guardian_main";
    /// <summary>
    /// The last segment is the window's own TemplateName, so changing that constant moves the path
    /// with it; MainPath spells its segment out instead.
    /// </summary>
    public static readonly string PartPath = UiSystem.RootPath + "/" + UiLayers.Window + "/" + GuardianSkillPartMain.TemplateName;

    /// <summary>
    /// Anchor points as fractions of the parent, with y counted upwards, so a child hung from the
    /// top needs a negative y in Position. Text takes its y as a positive distance from the top
    /// instead: in Main the rune row at -372 is 48 high and ends at 420, and the cost text follows
    /// at 430.
    /// </summary>
    internal static readonly Vector2 TopLeft = new(0f, 1f);
    internal static readonly Vector2 TopRight = Vector2.One;
    internal static readonly Vector2 Left = new(0f, 0.5f);
    internal static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>
    /// Rows that span the panel take this width less a gap on both sides. Other texts carry fixed x
    /// positions and widths (260 + 124 = 384 for the power text), so narrowing the panel means
    /// revisiting those numbers as well.
    /// </summary>
    private const float SidePanelWidth = 400f;
    private const float SidePanelHeight = 600f;

    // Opaque, unlike the screen's dimmed backdrop: the model stands behind the side panels, and the close views of
    // its parts lay a wing or a talon across them.
    private static readonly Color SidePanel = UiLook.Panel;

    /// <summary>
    /// Made once and assigned to the Animator on the GuardianMain.Root object. The trigger name
    /// comes from GuardianMain's constant, so the name declared here and the one the window code
    /// can use stay the same.
    /// </summary>
    private static readonly AnimatorController MainClips = TriggeredClips.Create("guardian_main", (GuardianMain.LevelUpTrigger, GuardianMain.LevelUpTrigger, 1f));

    /// <summary>
    /// Belongs to the Animator that Detail puts on the skill information object, not to the
    /// window's root, so a trigger has to be set on that object.
    /// </summary>
    private static readonly AnimatorController SkillClips = TriggeredClips.Create("guardian_skill",
        (GuardianSkillPartMain.StayTrigger, GuardianSkillPartMain.StayTrigger, 0.2f),
        (GuardianSkillPartMain.LevelUpTrigger, GuardianSkillPartMain.LevelUpTrigger, 1f));

    /// <summary>
    /// Position is the offset of a tile's centre from its anchor, as Main gives the tiles a central
    /// pivot and a size of 230 by 96. The head's centre lies 110 below the top edge, so its upper
    /// side is 62 below it; the talon mirrors this at the bottom. Wings cover 92 to 188 above the
    /// middle and skin 12 to 108 below it. A skill type without an entry here gets no tile holder.
    /// </summary>
    private static readonly (GuardianSkillType Type, Vector2 Anchor, Vector2 Position)[] TilePlaces =
    [
        (GuardianSkillType.Head, new Vector2(0.5f, 1f), new Vector2(60f, -110f)),
        (GuardianSkillType.Wings, new Vector2(0.5f, 0.5f), new Vector2(330f, 140f)),
        (GuardianSkillType.Skin, new Vector2(0.5f, 0.5f), new Vector2(330f, -60f)),
        (GuardianSkillType.Talon, new Vector2(0.5f, 0f), new Vector2(60f, 110f)),
    ];

    /// <summary>
    /// Passes the two methods themselves, not finished trees: Main and Part are private, and the
    /// registry is how a path leads to them.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(MainPath, Main);
        TemplateRegistry.Register(PartPath, Part);
    }

    /// <summary>The button that leaves a full guardian window, at the screen's top right.</summary>
    internal static ObjectBuilder BackButton(this ObjectBuilder b, string text) => b
        .ActionButton("back_button", "sys_back_txt", text, UiLook.SecondaryButton, 150f, x => x.Anchor(TopRight).Pivot(TopRight).Position(-UiLook.Gap, -UiLook.Gap));

    /// <summary>The rune the window's level-ups cost: its icon, the quantity held and the button to get more.</summary>
    internal static ObjectBuilder RuneRow(this ObjectBuilder b, float y, string quantityName, string imageName, string addName) => b
        .Image("sys_rune_row", build: r => r.Anchor(TopLeft).Pivot(TopLeft).Size(SidePanelWidth - 2f * UiLook.Gap, 48f).Position(UiLook.Gap, y)
            .LoadedPicture(imageName, build: i => i.Anchor(Left).Pivot(Left).Size(40f, 40f).Position(4f, 0f).With<Image>(x => x.RaycastTarget = false), color: UiLook.Placeholder)
            .Label(quantityName, string.Empty, t => t.Stretch().Offsets(new Vector2(56f, 0f), new Vector2(-64f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .ActionButton(addName, "sys_rune_add_txt", "+", UiLook.PrimaryButton, 48f, x => x.Anchor(Right).Pivot(Right).Position(-2f, 0f).Size(48f, 44f)), color: UiLook.Header);

    /// <summary>
    /// The level-up button and the master label fill the same area at the panel's bottom; the label
    /// starts inactive, so the button shows until the label is switched on. The skill tiles and the
    /// back button are siblings of the root, outside the object that carries the Animator.
    /// </summary>
    private static void Main(ObjectBuilder b) => b
        .Stretch()
        .Element(GuardianMain.Root, root => root.Stretch().With<Animator>(a => a.Controller = MainClips)
            .Image("sys_info_panel", build: p => p.Anchor(Left).Pivot(Left).Size(SidePanelWidth, SidePanelHeight).Position(UiLook.Gap, 0f)
                .Text(GuardianMain.NameText, string.Empty, UiLook.Gap, UiLook.Gap, SidePanelWidth - 2f * UiLook.Gap, 40f, UiLook.TitleSize, UiLook.Primary)
                .Text(GuardianMain.LevelText, string.Empty, UiLook.Gap, 60f, 140f, 32f)
                .Text("sys_power_title_txt", "$str_ui_power", 170f, 60f, 90f, 32f, UiLook.SmallSize, UiLook.MutedText)
                .Text(GuardianMain.PowerText, string.Empty, 260f, 60f, 124f, 32f)
                .Text(GuardianMain.DescriptionText, string.Empty, UiLook.Gap, 98f, SidePanelWidth - 2f * UiLook.Gap, 76f, UiLook.SmallSize - 2f, UiLook.MutedText, TextAnchor.UpperLeft)
                .Text("sys_ability_title_txt", "$str_ui_guardian_level_effect", UiLook.Gap, 184f, 260f, 36f, UiLook.SmallSize, UiLook.Primary)
                .ActionButton(GuardianMain.InformationButton, "sys_information_txt", "i", UiLook.SecondaryButton, 44f, x => x.Anchor(TopRight).Pivot(TopRight).Size(44f, 40f).Position(-UiLook.Gap, -182f))
                .Column(GuardianMain.AbilityList, c => c.Anchor(TopLeft).Pivot(TopLeft).Size(SidePanelWidth - 2f * UiLook.Gap, 132f).Position(UiLook.Gap, -226f), spacing: 4f)
                .RuneRow(-372f, GuardianMain.RuneQuantityText, GuardianMain.RuneImage, GuardianMain.RuneAddButton)
                .Element(GuardianMain.CostRow, c => c.Stretch()
                    .Text("sys_cost_title_txt", "$str_ui_guardian_levelup_cost", UiLook.Gap, 430f, 220f, 36f, UiLook.SmallSize, UiLook.MutedText)
                    .Text(GuardianMain.CostText, string.Empty, 240f, 430f, 144f, 36f, anchor: TextAnchor.MiddleRight))
                .Element("sys_level_up_area", a => a.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f))
                    .Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, UiLook.Gap + UiLook.ButtonHeight))
                    .ActionButton(GuardianMain.LevelUpButton, "sys_level_up_txt", "$str_ui_guardian_levelup", UiLook.PrimaryButton, SidePanelWidth - 2f * UiLook.Gap, x => x.Stretch()
                        .GuideMark(GuardianMain.QuestGuide))
                    .Label(GuardianMain.Master, "$str_ui_guardian_master", t => t.Stretch().Inactive(), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)), color: SidePanel))
        .Element(GuardianMain.SkillTypes, types =>
        {
            // The holder has to fill the window, because the tile anchors are fractions of it: an
            // anchor of (0.5, 1) means the screen's top middle only then.
            types.Stretch();
            foreach (var (type, anchor, position) in TilePlaces)
            {
                // Just an empty, placed object; its name from PositionOf is what ties it to the
                // skill type.
                types.Element(GuardianMain.PositionOf(type), p => p.Anchor(anchor).Pivot(new Vector2(0.5f, 0.5f)).Size(230f, 96f).Position(position));
            }
        })
        .BackButton("$str_ui_guardian_to_city");

    /// <summary>
    /// The guardian level block and the skill information take the same space below the power line
    /// and both are built active, so they overlap unless one is hidden. The detail panel is 520
    /// high and sits 30 below the middle, so its top is 70 lower than the list panel's.
    /// </summary>
    private static void Part(ObjectBuilder b) => b
        .Stretch()
        .Image("sys_list_panel", build: p => p.Anchor(Left).Pivot(Left).Size(SidePanelWidth, SidePanelHeight).Position(UiLook.Gap, 0f)
            .Text(GuardianSkillPartMain.CategoryTitleText, string.Empty, UiLook.Gap, UiLook.Gap, SidePanelWidth - 2f * UiLook.Gap, 40f, UiLook.TitleSize, UiLook.Primary)
            .RuneRow(-64f, GuardianSkillPartMain.RuneQuantityText, GuardianSkillPartMain.RuneImage, GuardianSkillPartMain.RuneAddButton)
            .ScrollView("sys_skill_scroll", build: s =>
            {
                // The list begins 124 below the panel's top: the rune row starts at 64 and is 48
                // high, which ends at 112 and leaves 12 between them.
                s.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -124f));
                // Relies on the scroll view having made its viewport and content before this
                // callback runs; without them the next line would fail on null.
                var list = s.Object.Find("Viewport/Content")!;
                // The lookup must come before this renaming, since the path "Viewport/Content" no
                // longer matches afterwards.
                list.Name = GuardianSkillPartMain.SkillList;
                // Allows a state with no skill toggled on, the one in which the text asking the
                // player to choose a skill applies.
                list.AddComponent<ToggleGroup>().AllowSwitchOff = true;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f), color: SidePanel)
        .Image("sys_detail_panel", build: p => p.Anchor(Right).Pivot(Right).Size(SidePanelWidth + 40f, SidePanelHeight - 80f).Position(-UiLook.Gap, -30f)
            .Text("sys_power_title_txt", "$str_ui_power", UiLook.Gap, UiLook.Gap, 120f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(GuardianSkillPartMain.PowerText, string.Empty, 140f, UiLook.Gap, 280f, 32f, color: UiLook.Primary)
            .Element(GuardianSkillPartMain.GuardianLevelBlock, g => g.Stretch().Offsets(new Vector2(0f, 0f), new Vector2(0f, -56f))
                .Text(GuardianSkillPartMain.GuardianNameText, string.Empty, UiLook.Gap, UiLook.Gap, 400f, 40f, UiLook.TitleSize)
                .Text(GuardianSkillPartMain.GuardianLevelText, string.Empty, UiLook.Gap, 64f, 400f, 32f)
                .Text("sys_choose_txt", "$str_ui_guardian_choose_skill", UiLook.Gap, 120f, 400f, 80f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.UpperLeft))
            .Element(GuardianSkillPartMain.SkillInformation, Detail), color: SidePanel)
        .BackButton("$str_ui_guardian_back");

    // The selected skill: its entry and name, grade stars, the current and the next level, the cost or the
    // guardian level still needed, and the buttons.
    private static void Detail(ObjectBuilder d)
    {
        // The top 56 units stay free for the panel's power line. Below, two areas of 190 by 110
        // lie side by side at a depth of 144, with the arrow from 206 to 234 between them. Several
        // objects share those areas: the tinted effect, the Current column and the unacquired text
        // on the left; the other effect, the Next column and the master text on the right. Moving
        // an area therefore means changing its numbers here and in Column.
        d.Stretch().Offsets(Vector2.Zero, new Vector2(0f, -56f)).With<Animator>(a => a.Controller = SkillClips)
            .Template(GuardianBlockTemplates.SkillEntryPath, e => e.Named(GuardianSkillPartMain.SkillEntry).Anchor(TopLeft).Pivot(TopLeft).Position(UiLook.Gap, -4f))
            .Text(GuardianSkillPartMain.CurrentNameText, string.Empty, 112f, 4f, 320f, 36f, UiLook.BodySize, UiLook.Primary)
            .Text(GuardianSkillPartMain.CurrentLevelText, string.Empty, 112f, 40f, 160f, 28f, UiLook.SmallSize)
            .Element("sys_grade_stars", r => StarRow(r.Anchor(TopLeft).Pivot(TopLeft).Size(320f, 24f).Position(112f, -72f)))
            .Text(GuardianSkillPartMain.EffectNameText, string.Empty, UiLook.Gap, 110f, 400f, 30f, UiLook.SmallSize, UiLook.MutedText)
            .Image(GuardianSkillPartMain.CurrentAcquiredEffect, build: c => c.Anchor(TopLeft).Pivot(TopLeft).Size(190f, 110f).Position(UiLook.Gap, -144f).With<Image>(i => i.RaycastTarget = false), color: UiLook.Increase with { A = 0.18f })
            .Image(GuardianSkillPartMain.NextAcquiredEffect, build: c => c.Anchor(TopLeft).Pivot(TopLeft).Size(190f, 110f).Position(234f, -144f).With<Image>(i => i.RaycastTarget = false), color: UiLook.Primary with { A = 0.18f })
            .Column(GuardianSkillPartMain.Current, Column)
            .Label(GuardianSkillPartMain.NextArrow, ">", t => t.Anchor(TopLeft).Pivot(TopLeft).Size(28f, 110f).Position(206f, -144f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
            .Column(GuardianSkillPartMain.Next, Column)
            .Text(GuardianSkillPartMain.Unacquired, "$str_ui_unacquired", UiLook.Gap, 144f, 190f, 110f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
            .Text(GuardianSkillPartMain.Master, "$str_ui_maxlevel_skill", 234f, 144f, 190f, 110f, UiLook.BodySize, UiLook.Primary, TextAnchor.MiddleCenter)
            .Text(GuardianSkillPartMain.RequireTitleText, "$str_ui_guardian_skill_cost", UiLook.Gap, 268f, 240f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(GuardianSkillPartMain.RequireQuantityText, string.Empty, 260f, 268f, 164f, 32f, anchor: TextAnchor.MiddleRight)
            .Text(GuardianSkillPartMain.ConditionText, string.Empty, UiLook.Gap, 304f, 408f, 32f, UiLook.SmallSize)
            .Row("sys_skill_buttons", r => r.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f))
                .Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, UiLook.Gap + UiLook.ButtonHeight))
                .ActionButton(GuardianSkillPartMain.InformationButton, "sys_skill_information_txt", "i", UiLook.SecondaryButton, 60f)
                .ActionButton(GuardianSkillPartMain.GradeUpButton, "sys_grade_up_txt", "$str_ui_guardian_grade", UiLook.SecondaryButton, 150f)
                .ActionButton(GuardianSkillPartMain.LevelUpButton, "sys_level_up_txt", "$str_ui_guardian_levelup", UiLook.PrimaryButton, 170f), spacing: 8f);
    }

    // The stars up to the highest grade the rules allow; the window shows as many as the top grade.
    internal static void StarRow(ObjectBuilder r)
    {
        // With width control and expansion off, the stars keep their 22 units instead of being
        // spread over the row. Twelve stars with gaps of 4 take 308 of the 320 Detail gives the
        // row; thirteen would need 334.
        r.RowLayout(4f, adjust: g =>
        {
            g.ChildForceExpandWidth = false;
            g.ChildControlWidth = false;
        });
        // Grades count from 1 and include StarCount, matching the numbers passed to the star
        // names.
        for (var i = 1; i <= GuardianSkillPartMain.StarCount; i++)
        {
            // A for loop has a single variable shared by the lambdas that capture it. The copy
            // gives each star its own grade, whenever its build callback runs.
            var grade = i;
            // Frame and star are separate objects with separate names, so a star can be hidden
            // while its empty frame stays.
            r.Image(GuardianSkillPartMain.StarFrameName(grade), build: s => s.Size(22f, 22f).Layout(22f, 22f)
                .Image(GuardianSkillPartMain.StarName(grade), build: a => a.Stretch(3f).With<Image>(x => x.RaycastTarget = false), color: UiLook.Primary), color: UiLook.Secondary);
        }
    }

    private static void Column(ObjectBuilder c)
    {
        // Detail passes this same method for both columns, so the object's name, which must be set
        // before the callback runs, tells them apart.
        var name = c.Object.Name;
        // Any name other than Current lands on the right, at 234, just where the arrow ends.
        var x = name == GuardianSkillPartMain.Current ? UiLook.Gap : 234f;
        // The column's name goes into the label names, giving the two columns distinct ones;
        // renaming the Current or Next constant renames these labels too. The preferred heights
        // add up to 30 + 44 + 30 = 104 of the 110 available, so little room is left for a taller
        // line.
        c.Anchor(TopLeft).Pivot(TopLeft).Size(190f, 110f).Position(x, -144f)
            .Label("sys_" + name + "_level_txt", string.Empty, t => t.Layout(preferredHeight: 30f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label("sys_" + name + "_option_txt", string.Empty, t => t.Layout(preferredHeight: 44f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 6f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label("sys_" + name + "_power_txt", string.Empty, t => t.Layout(preferredHeight: 30f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter);
    }
}
