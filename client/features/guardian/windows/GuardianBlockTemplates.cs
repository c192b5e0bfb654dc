/*
 * Builds the rows and blocks of the guardian windows as templates, each registered under the path
 * of the component that drives it. A builder attaches that component and lays out children named
 * by string constants, by which the component later finds them to fill in texts, icons and marks.
 * A child's name and component type are therefore a contract with that class, while sizes and
 * positions are free to change here. The skill block is nested by its path in skill rows, unlock
 * rows and tooltip entries, so a change to it shows in all three.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The rows of the guardian windows and the guardian skill block they share.</summary>
[TemplateSet]
public static class GuardianBlockTemplates
{
    public static readonly string SkillEntryPath = BlockTemplates.Path<BaseGuardianSkillEntry>();

    /// <summary>
    /// These three serve as anchor and pivot together, so the position that follows is the gap
    /// between the same edge or corner of parent and child: a negative y goes down from the top, a
    /// negative x goes in from the right.
    /// </summary>
    private static readonly Vector2 TopLeft = GuardianTemplates.TopLeft;
    private static readonly Vector2 Left = GuardianTemplates.Left;
    private static readonly Vector2 Right = GuardianTemplates.Right;

    public static void Register()
    {
        TemplateRegistry.Register(SkillEntryPath, SkillEntry);
        TemplateRegistry.Register(BlockTemplates.Path<BaseGuardianInfo>(), GuardianInfo);
        TemplateRegistry.Register(BlockTemplates.Path<GuardianSkillCategoryEntry>(), CategoryTile);
        TemplateRegistry.Register(BlockTemplates.Path<GuardianMainOptionEntry>(), OptionRow);
        TemplateRegistry.Register(BlockTemplates.Path<GuardianSkillMainEntry>(), SkillRow);
        TemplateRegistry.Register(BlockTemplates.Path<GuardianSkillGradeResetEntry>(), MaterialRow);
        // Both level tables share one builder and differ only in the number of value columns:
        // three here, one for the skill's table.
        TemplateRegistry.Register(BlockTemplates.Path<GuardianOptionInformationEntry>(), b => LevelRow<GuardianOptionInformationEntry>(b, 3));
        TemplateRegistry.Register(BlockTemplates.Path<GuardianSkillOptionInformationEntry>(), b => LevelRow<GuardianSkillOptionInformationEntry>(b, 1));
        TemplateRegistry.Register(BlockTemplates.Path<GuardianSkillUnlockEntry>(), UnlockRow);
        // The tooltip entry is only a wrapper: it has the skill block's own 80 by 92 size, and the
        // block stretches to fill it.
        TemplateRegistry.Register(BlockTemplates.Path<GuardianSkillTooltipEntry>(), b => b.With<GuardianSkillTooltipEntry>().Size(80f, 92f).Layout(80f, 92f)
            .Template(SkillEntryPath, e => e.Named(GuardianSkillTooltipEntry.SkillEntry).Stretch()));
    }

    /// <summary>The column starts of a level table: level, power and up to three values.</summary>
    public static float[] LevelColumns(int values) => values == 1 ? [0f, 120f, 280f] : [0f, 90f, 210f, 330f, 450f];

    /// <summary>
    /// Keeps a decorative image from catching the pointer, so that a press on it reaches the button
    /// or toggle it lies over.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    /// <summary>
    /// The 72-high icon hangs from the top and the 20-high level line sits at the bottom, which
    /// together use up the height of 92; the grade lies over the icon's upper right corner. Texts
    /// start empty and stay so until the component is given a skill.
    /// </summary>
    private static void SkillEntry(ObjectBuilder b) => b
        .With<BaseGuardianSkillEntry>()
        .Size(80f, 92f).Layout(80f, 92f)
        .Template(BlockTemplates.Path<BaseIcon>(), i => i.Named(BaseGuardianSkillEntry.IconName).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(72f, 72f).Position(0f, 0f))
        .Label(BaseGuardianSkillEntry.GradeText, string.Empty, t => t.Anchor(new Vector2(1f, 1f)).Pivot(new Vector2(1f, 1f)).Size(40f, 22f).Position(-8f, -4f)
            .With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleRight)
        .Label(BaseGuardianSkillEntry.LevelText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 20f))
            .With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 6f), UiLook.Style, TextAnchor.MiddleCenter);

    /// <summary>The guardian's icon and level, then its four body parts with their applied levels, in a 400 by 64 strip.</summary>
    private static void GuardianInfo(ObjectBuilder b)
    {
        b.With<BaseGuardianInfo>().Size(400f, 64f).Layout(400f, 64f);
        // The enabled and disabled states fill the same strip, and BaseGuardianInfo shows one of
        // them depending on whether there is a guardian.
        b.Element(BaseGuardianInfo.EnableState, e =>
        {
            // The level's cover has the same rectangle as the level text. It starts hidden, and
            // only the Set overload that takes an alert grade switches it.
            e.Stretch()
                .Template(BlockTemplates.Path<BaseIcon>(), i => i.Named(BaseGuardianInfo.GuardianIcon).Anchor(Left).Pivot(Left).Size(56f, 56f).Position(4f, 0f))
                .Label(BaseGuardianInfo.LevelText, string.Empty, t => t.Anchor(Left).Pivot(Left).Size(80f, 32f).Position(64f, 0f), UiLook.Style with { FontSize = UiLook.SmallSize, Text = UiLook.Primary }, TextAnchor.MiddleLeft)
                .Image(BaseGuardianInfo.LevelDisable, build: i => i.Anchor(Left).Pivot(Left).Size(80f, 32f).Position(64f, 0f).With<Image>(Passive).Inactive(), color: UiLook.Backdrop);
            // The level text ends at 64 + 80 = 144, so the body parts start 4 further on.
            var x = 148f;
            foreach (var part in new[] { GuardianSkillType.Head, GuardianSkillType.Wings, GuardianSkillType.Skin, GuardianSkillType.Talon })
            {
                // The build callback captures this copy, which is new in each pass; capturing x
                // itself would tie all four buttons to one variable that the loop goes on
                // changing.
                var left = x;
                // The button and the icon inside it share one name on purpose: BaseGuardianInfo
                // looks the name up once as a Button, to attach the press, and once as a BaseIcon,
                // to set the picture. Renaming either one alone breaks that lookup. The level
                // label ignores the pointer so that pressing it still presses the button.
                e.Button(BaseGuardianInfo.CategoryIcon(part), string.Empty, c => c.Anchor(Left).Pivot(Left).Size(60f, 60f).Position(left, 0f)
                    .Template(BlockTemplates.Path<BaseIcon>(), i => i.Named(BaseGuardianInfo.CategoryIcon(part)).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(40f, 40f).Position(0f, 0f))
                    .Label(BaseGuardianInfo.AppliedLevelText(part), "-", t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 20f))
                        .With<TextLabel>(l => { l.FontSize = UiLook.SmallSize - 6f; l.RaycastTarget = false; }), UiLook.Style, TextAnchor.MiddleCenter),
                    UiLook.Style with { Control = UiLook.Backdrop });
                // A width of 60 and a gap of 2: the buttons start at 148, 210, 272 and 334, and
                // the last ends at 394, inside the strip's 400.
                x += 62f;
            }
        });
        // Starts inactive, and its text is a locale key rather than finished wording.
        b.Element(BaseGuardianInfo.DisableState, d => d.Stretch().Inactive()
            .Label(BaseGuardianInfo.DescriptionText, "$str_ui_guardian_info_none", t => t.Anchor(Left).Pivot(Left).Size(200f, 44f).Position(8f, 0f), UiLook.Style with { FontSize = UiLook.SmallSize, Text = UiLook.MutedText }, TextAnchor.MiddleLeft));
    }

    /// <summary>
    /// The tile has no size of its own and takes its parent's. The icon spans 12 to 84 from the
    /// left, so both texts start at 92.
    /// </summary>
    private static void CategoryTile(ObjectBuilder b) => b
        .With<GuardianSkillCategoryEntry>()
        .Stretch()
        .Button(GuardianSkillCategoryEntry.TileButton, string.Empty, t => t.Stretch()
            .Template(BlockTemplates.Path<BaseIcon>(), i => i.Named(GuardianSkillCategoryEntry.CategoryImage).Anchor(Left).Pivot(Left).Size(72f, 72f).Position(12f, 0f))
            .Label(GuardianSkillCategoryEntry.NameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(130f, 40f).Position(92f, -10f), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(GuardianSkillCategoryEntry.AppliedLevelText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(130f, 32f).Position(92f, -52f)
                .With<TextLabel>(x => x.FontSize = UiLook.SmallSize - 2f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
            .Image(GuardianSkillCategoryEntry.EnableMark, build: m => m.Anchor(Vector2.One).Pivot(Vector2.One).Size(UiLook.RedDotSize, UiLook.RedDotSize).Position(-6f, -6f).With<Image>(Passive), color: UiLook.Increase),
            UiLook.Style with { Control = UiLook.Backdrop });

    /// <summary>
    /// The name's right inset of 110 is the effect's width of 100 plus its margin of 10, so the two
    /// meet without overlapping, and a wider row gives the extra room to the name.
    /// </summary>
    private static void OptionRow(ObjectBuilder b) => b
        .With<GuardianMainOptionEntry>()
        .Size(368f, 40f).Layout(preferredHeight: 40f)
        .With<Image>(i => i.Color = UiLook.Header)
        .Label(GuardianMainOptionEntry.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(10f, 0f), new Vector2(-110f, 0f)).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(GuardianMainOptionEntry.EffectText, string.Empty, t => t.Anchor(Right).Pivot(Right).Size(100f, 40f).Position(-10f, 0f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight);

    /// <summary>
    /// The toggle covers the whole row and has a box size of 0, so the row itself is what gets
    /// selected. The skill block keeps its own width of 80 and ends at 86, and the three text lines
    /// start at 96, stacked from 8 to 96 of the row's 100.
    /// </summary>
    private static void SkillRow(ObjectBuilder b) => b
        .With<GuardianSkillMainEntry>()
        .Size(360f, 100f).Layout(preferredHeight: 100f)
        .With<Image>(i => i.Color = UiLook.Panel)
        .Toggle(GuardianSkillMainEntry.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
        .Template(GuardianBlockTemplates.SkillEntryPath, e => e.Named(GuardianSkillMainEntry.SkillEntry).Anchor(Left).Pivot(Left).Position(6f, 0f))
        .Label(GuardianSkillMainEntry.NameText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(250f, 32f).Position(96f, -8f), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(GuardianSkillMainEntry.OptionText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(250f, 28f).Position(96f, -40f)
            .With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
        .Label(GuardianSkillMainEntry.StateText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(250f, 28f).Position(96f, -68f)
            .With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style, TextAnchor.MiddleLeft)
        .Image(GuardianSkillMainEntry.LevelUpEnableMark, build: m => m.Anchor(Vector2.One).Pivot(Vector2.One).Size(UiLook.RedDotSize, UiLook.RedDotSize).Position(-8f, -8f).With<Image>(Passive), color: UiLook.Increase);

    /// <summary>
    /// The picture's bottom inset of 26 leaves room for the 24-high quantity line; at 96 by 96 the
    /// picture comes out 76 by 64.
    /// </summary>
    private static void MaterialRow(ObjectBuilder b) => b
        .With<GuardianSkillGradeResetEntry>()
        .Size(96f, 96f).Layout(96f, 96f)
        .With<Image>(i => i.Color = UiLook.Header)
        .LoadedPicture(GuardianSkillGradeResetEntry.MaterialImage, build: i => i.Stretch(10f).Offsets(new Vector2(10f, 26f), new Vector2(-10f, -6f)).With<Image>(Passive), color: UiLook.Placeholder)
        .Label(GuardianSkillGradeResetEntry.QuantityText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 24f))
            .With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style, TextAnchor.MiddleCenter);

    /// <summary>
    /// Child names are taken from GuardianOptionInformationEntry whatever T is, so every T used
    /// here has to look up those same names.
    /// </summary>
    private static void LevelRow<T>(ObjectBuilder b, int values)
        where T : SubUiBehaviour
    {
        // Holds the starts of level, power and each value, so values may be at most 3: a fourth
        // would index past the five starts.
        var columns = LevelColumns(values);
        b.With<T>().Size(560f, 40f).Layout(preferredHeight: 40f).With<Image>(i => i.Color = UiLook.Header)
            .Image(GuardianOptionInformationEntry.SelectImage, build: s => s.Stretch().With<Image>(Passive).Inactive(), color: UiLook.Primary with { A = 0.3f })
            .Label(GuardianOptionInformationEntry.LevelText, string.Empty, t => Cell(t, columns[0], columns[1]), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(GuardianOptionInformationEntry.PowerText, string.Empty, t => Cell(t, columns[1], columns[2]), UiLook.Style, TextAnchor.MiddleCenter);
        // Counts from 1 because the number becomes part of the label's name, as in
        // "sys_value_1_txt".
        for (var i = 1; i <= values; i++)
        {
            // Skips the level and power columns: value 1 starts at columns[2].
            var from = columns[i + 1];
            // A column ends where the next starts, and the last at the row's width of 560. With
            // three values the cells are 210 to 330, 330 to 450 and 450 to 560; with one, 280 to
            // 560. Changing the row's width means changing this number too.
            var to = i + 2 < columns.Length ? columns[i + 2] : 560f;
            b.Label("sys_value_" + i + "_txt", string.Empty, t => Cell(t, from, to), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter);
        }
    }

    /// <summary>
    /// Fills the row's full height of 40 between two column positions, both measured from the row's
    /// left edge.
    /// </summary>
    private static void Cell(ObjectBuilder t, float from, float to) => t.Anchor(Left).Pivot(Left).Size(to - from, 40f).Position(from, 0f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 2f);

    /// <summary>
    /// Stacked to fit 150: the 92-high skill block starts 4 below the top and ends 54 above the
    /// bottom, the name takes 22 to 50 from the bottom, and the category 2 to 22.
    /// </summary>
    private static void UnlockRow(ObjectBuilder b) => b
        .With<GuardianSkillUnlockEntry>()
        .Size(150f, 150f).Layout(150f, 150f)
        .With<Image>(i => i.Color = UiLook.Header)
        .Template(SkillEntryPath, e => e.Named(GuardianSkillUnlockEntry.SkillEntry).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Position(0f, -4f))
        .Label(GuardianSkillUnlockEntry.NameText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(4f, 22f), new Vector2(-4f, 50f))
            .With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 4f), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(GuardianSkillUnlockEntry.CategoryText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(4f, 2f), new Vector2(-4f, 22f))
            .With<TextLabel>(l => l.FontSize = UiLook.SmallSize - 6f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter);
}
