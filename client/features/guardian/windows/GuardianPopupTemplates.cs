/*
 * Builds the popups' object trees in code and registers one builder per window type. Register is
 * the entry point; the builders go through Popup for backdrop, frame, title and close button,
 * except Tooltip, which lays out a bare bubble. Centred and CentredRow place content by its
 * distance from the panel's top edge, and LevelTable serves both level tables. Labels that a
 * window fills at run time start empty, so the element names, many of them constants of the window
 * classes, are what ties a layout to its window's code.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The guardian scene's popups: grade-up and reset with their results, the two level tables, the unlock notice and the item popup.</summary>
[TemplateSet]
public static class GuardianPopupTemplates
{
    /// <summary>
    /// Acquire uses this as both anchor and pivot, so its positions run from the panel's top-left
    /// corner to the element's own top-left corner, with y negative downwards.
    /// </summary>
    private static readonly Vector2 TopLeft = GuardianTemplates.TopLeft;

    /// <summary>
    /// Joins the root path, the popup layer and the snake-cased type name with slashes. The path
    /// follows the type name, so renaming a window type moves its template to another path.
    /// </summary>
    public static string PathOf<T>() => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(typeof(T).Name);

    public static void Register()
    {
        // Only the builder is handed over here; it gets its ObjectBuilder as an argument when it
        // is called. A new popup needs its own entry in this list to have a template under its
        // path.
        TemplateRegistry.Register(PathOf<GuardianSkillGradeUpPopup>(), GradeUp);
        TemplateRegistry.Register(PathOf<GuardianSkillGradeResetPopup>(), GradeReset);
        TemplateRegistry.Register(PathOf<GuardianSkillGradeUpResultPopup>(), GradeUpResult);
        TemplateRegistry.Register(PathOf<GuardianSkillGradeResetResultPopup>(), GradeResetResult);
        // The last argument is the number of value columns: three for the guardian's options, one
        // for a skill's. It has to match the values that the table's rows show.
        TemplateRegistry.Register(PathOf<GuardianOptionInformationPopup>(), b => LevelTable(b, "$str_ui_guardian_level_table", 3));
        TemplateRegistry.Register(PathOf<GuardianSkillOptionInformationPopup>(), b => LevelTable(b, "$str_ui_guardian_skill_level_table", 1));
        TemplateRegistry.Register(PathOf<GuardianSkillUnlockPopup>(), Unlock);
        TemplateRegistry.Register(PathOf<GuardianStackableAcquirePopup>(), Acquire);
        TemplateRegistry.Register(PathOf<GuardianSkillTooltip>(), Tooltip);
    }

    /// <summary>A dimmed popup whose backdrop closes it, a framed panel with a title and a close button.</summary>
    private static ObjectBuilder Popup(ObjectBuilder b, string title, Vector2 size, Action<ObjectBuilder> content) => b
        .Stretch()
        .Button("out_button", string.Empty, o => o.Stretch(), UiLook.Style with { Control = UiLook.Backdrop })
        .FramedPanel("sys_frame", size, p =>
        {
            // The close button is pinned by its top-right corner to that of the panel, 4 units in
            // from both edges.
            p.HeaderBand("sys_title_txt", title)
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
            // The popup's own content is added after the header and close button. Callers give y
            // as a negative distance from the panel's top edge, so their first element has to
            // start low enough to clear the header; here they begin between -76 and -88.
            content(p);
        });

    /// <summary>A row whose entries keep their own size, centred across the panel.</summary>
    private static ObjectBuilder CentredRow(this ObjectBuilder b, string name, float y, float height) =>
        b.Element(name, r => r.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(560f, height).Position(0f, y).RowLayout(8f, adjust: g =>
        {
            // Both width settings have to be off: controlling the width would resize the entries,
            // and forced expansion would share out the 560 units among them instead of leaving
            // them together in the middle.
            g.ChildAlignment = TextAnchor.MiddleCenter;
            g.ChildForceExpandWidth = false;
            g.ChildControlWidth = false;
        }));

    private static ObjectBuilder Centred(this ObjectBuilder b, string name, string text, float y, float height, float? size = null, Engine.Graphics.Color? color = null) =>
        b.Label(name, text, t =>
        {
            // The label spans the panel's width less the padding on both sides. The offsets turn y
            // and height into a band: y -76 with height 36 runs from 76 to 112 below the top edge.
            t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.Padding, y - height), new Vector2(-UiLook.Padding, y));
            // Without a size the label keeps the font size that Label gave it.
            if (size is { } fontSize)
            {
                t.With<TextLabel>(l => l.FontSize = fontSize);
            }
        }, UiLook.Style with { Text = color ?? UiLook.Text }, TextAnchor.MiddleCenter);

    /// <summary>
    /// MasterGrade and ItemInfo overlap on purpose, at 240 to 280 and 236 to 316 below the top:
    /// GuardianSkillGradeUpPopup shows the item only when the skill is not at its top grade. The
    /// two reset elements likewise take turns, so both are 180 wide and the button row keeps its
    /// shape when they swap. The disabled one is a plain image with a muted label, not a button.
    /// </summary>
    private static void GradeUp(ObjectBuilder b) => Popup(b, "$str_ui_guardian_grade_title", new Vector2(600f, 470f), p => p
        .Centred(GuardianSkillGradeUpPopup.SkillNameText, string.Empty, -76f, 36f, color: UiLook.Primary)
        .Element("sys_grade_row", r => r.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(520f, 50f).Position(0f, -120f)
            .Label(GuardianSkillGradeUpPopup.CurrentGradeText, string.Empty, t => t.Anchor(GuardianTemplates.Left).Pivot(GuardianTemplates.Left).Size(220f, 50f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(GuardianSkillGradeUpPopup.GradeArrow, ">", t => t.Anchor(new Vector2(0.5f, 0.5f)).Size(60f, 50f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
            .Label(GuardianSkillGradeUpPopup.NextGradeText, string.Empty, t => t.Anchor(GuardianTemplates.Right).Pivot(GuardianTemplates.Right).Size(220f, 50f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter))
        .Element("sys_option_row", r => r.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(520f, 50f).Position(0f, -176f)
            .Label(GuardianSkillGradeUpPopup.CurrentOptionText, string.Empty, t => t.Anchor(GuardianTemplates.Left).Pivot(GuardianTemplates.Left).Size(220f, 50f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(GuardianSkillGradeUpPopup.OptionArrow, ">", t => t.Anchor(new Vector2(0.5f, 0.5f)).Size(60f, 50f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
            .Label(GuardianSkillGradeUpPopup.NextOptionText, string.Empty, t => t.Anchor(GuardianTemplates.Right).Pivot(GuardianTemplates.Right).Size(220f, 50f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter))
        .Centred(GuardianSkillGradeUpPopup.MasterGrade, "$str_ui_guardian_master_grade", -240f, 40f, color: UiLook.Primary)
        .Image(GuardianSkillGradeUpPopup.ItemInfo, build: i => i.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(520f, 80f).Position(0f, -236f)
            .LoadedPicture(GuardianSkillGradeUpPopup.ItemImage, build: x => x.Anchor(GuardianTemplates.Left).Pivot(GuardianTemplates.Left).Size(64f, 64f).Position(8f, 0f).With<Image>(y => y.RaycastTarget = false), color: UiLook.Placeholder)
            .Label(GuardianSkillGradeUpPopup.ItemInfoText, string.Empty, t => t.Stretch().Offsets(new Vector2(84f, 0f), new Vector2(-8f, 0f)), UiLook.Style, TextAnchor.MiddleLeft), color: UiLook.Header)
        .ButtonRow(r => r
            .ActionButton(GuardianSkillGradeUpPopup.ResetButton, "sys_grade_reset_txt", "$str_ui_guardian_reset", UiLook.SecondaryButton, 180f)
            .Image(GuardianSkillGradeUpPopup.ResetDisabledButton, build: x => x.Size(180f, UiLook.ButtonHeight).Layout(180f, UiLook.ButtonHeight)
                .Label("sys_grade_reset_disable_txt", "$str_ui_guardian_reset", t => t.Stretch(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter), color: UiLook.Header)
            .ActionButton(GuardianSkillGradeUpPopup.GradeUpButton, "sys_grade_up_txt", "$str_ui_guardian_gradeup", UiLook.PrimaryButton, 220f)));

    /// <summary>
    /// The confirmation text takes 80 to 170 below the top and the returned items 180 to 280. The
    /// item row starts empty; GuardianSkillGradeResetPopup fills it on activation under the
    /// MaterialList name.
    /// </summary>
    private static void GradeReset(ObjectBuilder b) => Popup(b, "$str_ui_guardian_reset_title", new Vector2(600f, 420f), p => p
        .Centred(GuardianSkillGradeResetPopup.ConfirmText, string.Empty, -80f, 90f)
        .CentredRow(GuardianSkillGradeResetPopup.MaterialList, -180f, 100f)
        .ButtonRow(r => r
            .ActionButton("back_button", "sys_cancel_txt", "$str_ui_guardian_cancel", UiLook.SecondaryButton, 180f)
            .ActionButton(GuardianSkillGradeResetPopup.ResetButton, "sys_grade_reset_txt", "$str_ui_guardian_reset", UiLook.PrimaryButton, 220f)));

    /// <summary>
    /// Elements are stacked by fixed offsets: name at 172 to 206, stars at 210 to 234, option name
    /// at 240 to 272 and rates at 274 to 318. Making one taller means moving those below it. The
    /// skill icon is the shared skill entry template, renamed so that the result window can find
    /// it.
    /// </summary>
    private static void GradeUpResult(ObjectBuilder b) => Popup(b, "$str_ui_guardian_gradeup_result", new Vector2(560f, 430f), p => p
        .Template(GuardianBlockTemplates.SkillEntryPath, e => e.Named(GuardianSkillGradeUpResultPopup.SkillEntry).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Position(0f, -76f))
        .Centred(GuardianSkillGradeUpResultPopup.SkillNameText, string.Empty, -172f, 34f, color: UiLook.Primary)
        .Element("sys_grade_stars", r => GuardianTemplates.StarRow(r.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(230f, 24f).Position(0f, -210f)))
        .Centred(GuardianSkillGradeUpResultPopup.OptionNameText, string.Empty, -240f, 32f, UiLook.SmallSize, UiLook.MutedText)
        .Element("sys_rate_row", r => r.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(440f, 44f).Position(0f, -274f)
            .Label(GuardianSkillGradeUpResultPopup.PreviousOptionText, string.Empty, t => t.Anchor(GuardianTemplates.Left).Pivot(GuardianTemplates.Left).Size(180f, 44f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label("sys_rate_arrow_txt", ">", t => t.Anchor(new Vector2(0.5f, 0.5f)).Size(60f, 44f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
            .Label(GuardianSkillGradeUpResultPopup.CurrentOptionText, string.Empty, t => t.Anchor(GuardianTemplates.Right).Pivot(GuardianTemplates.Right).Size(180f, 44f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter))
        .ButtonRow(r => r.ActionButton("ok_button", "sys_ok_txt", "$str_ui_ok", UiLook.PrimaryButton)));

    /// <summary>
    /// Follows the layout of GradeReset with a shorter text band, 80 to 160, so the item row moves
    /// up to 170 and the panel is 20 lower in height.
    /// </summary>
    private static void GradeResetResult(ObjectBuilder b) => Popup(b, "$str_ui_guardian_reset_result", new Vector2(600f, 400f), p => p
        .Centred(GuardianSkillGradeResetResultPopup.SuccessText, string.Empty, -80f, 80f)
        .CentredRow(GuardianSkillGradeResetResultPopup.MaterialList, -170f, 100f)
        .ButtonRow(r => r.ActionButton("ok_button", "sys_ok_txt", "$str_ui_ok", UiLook.PrimaryButton)));

    private static void LevelTable(ObjectBuilder b, string title, int values) => Popup(b, title, new Vector2(620f, 560f), p =>
    {
        // The title positions come from the shared column table, so the titles move along when the
        // columns change. The code below reads indexes 0 to values + 1, so the array must hold at
        // least values + 2 entries.
        var columns = GuardianBlockTemplates.LevelColumns(values);
        p.Element("sys_titles", t =>
        {
            // The strip is 40 high, from 8 to 48 below the header, which matches the height of the
            // labels that Title creates. The scroll view starts at 56, leaving a gap of 8.
            t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.Gap + 14f, -UiLook.HeaderHeight - 48f), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - 8f));
            // This name and the power title's are literals that repeat TitleLevelText and
            // TitlePowerText of GuardianOptionInformationPopup, so a rename has to be made in both
            // places.
            Title(t, "sys_title_level_txt", columns[0], columns[1]);
            Title(t, "sys_title_power_txt", columns[1], columns[2]);
            for (var i = 1; i <= values; i++)
            {
                // Value i starts at columns[i + 1] and ends where the next column begins. With
                // three values, the third starts at columns[4] and ends at columns[5] if there is
                // one, otherwise at 560.
                Title(t, GuardianOptionInformationPopup.TitleName(i), columns[i + 1], i + 2 < columns.Length ? columns[i + 2] : 560f);
            }
        });
        p.ScrollView(GuardianOptionInformationPopup.ScrollRect, build: s =>
        {
            s.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - 56f));
            // The scroll view's content object takes the list's name, so rows added to EffectList
            // land inside the scrolling area. The path must exist, as the result is used without a
            // null check.
            s.Object.Find("Viewport/Content")!.Name = GuardianOptionInformationPopup.EffectList;
        }, style: UiLook.Style with { Panel = UiLook.Panel }, spacing: 4f);
    });

    /// <summary>
    /// Takes the column's two edges and derives the width: from 80 to 200 gives a label 120 wide at
    /// x 80. The text is centred between the edges and set 4 smaller than the small size.
    /// </summary>
    private static void Title(ObjectBuilder t, string name, float from, float to) =>
        t.Label(name, string.Empty, l => l.Anchor(GuardianTemplates.Left).Pivot(GuardianTemplates.Left).Size(to - from, 40f).Position(from, 0f)
            .With<TextLabel>(x => x.FontSize = UiLook.SmallSize - 4f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter);

    /// <summary>
    /// The level line takes 76 to 112 below the top and the skill row 124 to 274; the row is taller
    /// than in the reset popups, at 150 instead of 100.
    /// </summary>
    private static void Unlock(ObjectBuilder b) => Popup(b, "$str_ui_guardian_unlock_title", new Vector2(620f, 420f), p => p
        .Centred(GuardianSkillUnlockPopup.LevelText, string.Empty, -76f, 36f, color: UiLook.Primary)
        .CentredRow(GuardianSkillUnlockPopup.SkillList, -124f, 150f)
        .ButtonRow(r => r.ActionButton("ok_button", "sys_ok_txt", "$str_ui_ok", UiLook.PrimaryButton)));

    // The bubble sits over the tapped icon; the window's own animator plays its "open".
    private static void Tooltip(ObjectBuilder b) => b
        .Stretch()
        .With<Engine.Animation.Animator>(a => a.Controller = TooltipClips)
        .Image(GuardianSkillTooltip.Background, build: g => g.Pivot(new Vector2(0.5f, 0f)).Size(360f, 108f).RowLayout(6f, new RectOffset(8, 8, 8, 8), adjust: r =>
        {
            // As in CentredRow, the icon and texts keep their own widths and sit together in the
            // middle of the 360 wide bubble.
            r.ChildAlignment = TextAnchor.MiddleCenter;
            r.ChildForceExpandWidth = false;
            r.ChildControlWidth = false;
        }), color: UiLook.Header);

    /// <summary>
    /// Created once and shared by the tooltips built from this template. The name passed twice is
    /// the window's own OpenTrigger constant, so the controller follows if that constant changes.
    /// </summary>
    private static readonly Engine.Animation.AnimatorController TooltipClips = TriggeredClips.Create("guardian_skill_tooltip", (GuardianSkillTooltip.OpenTrigger, GuardianSkillTooltip.OpenTrigger, 0.2f));

    /// <summary>
    /// The slot covers 112 units from the left padding; title and information stand to its right at
    /// x 152 and, being 420 wide, end at 572 of the panel's 600. The notice below starts at 220,
    /// clear of the slot, which ends at 196.
    /// </summary>
    private static void Acquire(ObjectBuilder b) => Popup(b, "$str_ui_guardian_acquire_title", new Vector2(600f, 440f), p => p
        .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(GuardianStackableAcquirePopup.Slot).Anchor(TopLeft).Pivot(TopLeft).Size(112f, 112f).Position(UiLook.Padding, -84f))
        .Label(GuardianStackableAcquirePopup.TitleText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 40f).Position(152f, -88f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
        .Label(GuardianStackableAcquirePopup.InfoText, string.Empty, t => t.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 60f).Position(152f, -132f), UiLook.Style, TextAnchor.MiddleLeft)
        .Centred(GuardianStackableAcquirePopup.NoAcquisitionText, string.Empty, -220f, 90f, UiLook.SmallSize, UiLook.MutedText)
        .ButtonRow(r => r
            .ActionButton("back_button", "sys_cancel_txt", "$str_ui_guardian_cancel", UiLook.SecondaryButton, 180f)
            .ActionButton(GuardianStackableAcquirePopup.MoveButton, "sys_move_txt", "$str_ui_guardian_move", UiLook.PrimaryButton, 220f)));
}
