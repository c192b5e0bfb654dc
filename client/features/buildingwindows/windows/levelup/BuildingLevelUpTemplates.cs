/*
 * Builds the level-up window and its row templates in code and registers them under the paths they
 * are loaded by. Register is the entry point: it adds the window, the barracks picture and one
 * template per row class. Element names come from the constants of the behaviour classes, which is
 * what lets those classes find their labels, images and buttons. Texts are mostly left empty here
 * and filled by the behaviours, and parts that depend on state start inactive.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.BuildingUpPopup;

namespace Varnis.Client.UI;

/// <summary>
/// The level-up window shared by every building kind and its rows: the picture and the level step on the left, what
/// the level brings on the right, the costs under it, and the requirements or the three actions at the bottom.
/// </summary>
[TemplateSet]
public static class BuildingLevelUpTemplates
{
    public const string PrefabName = "building_level_up";
    public const string NeedBuiltTitleKey = "$str_ui_building_levelup_need_title";
    /// <summary>
    /// Length of the reaction clip on a cost row.
    /// </summary>
    public const float ShakeSeconds = 0.4f;

    /// <summary>
    /// Made of the UI root, the popup layer and the prefab name; Register puts the window template
    /// under this path.
    /// </summary>
    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/" + PrefabName;

    /// <summary>
    /// The fixed offsets in Window are worked out for this size, so changing it means checking them
    /// too.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1100f, 660f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// The trigger names "stay" and "levelup" must match the strings BuildingLevelUp sends to its
    /// frame: the first on activation, the second after an instant level-up.
    /// </summary>
    private static readonly AnimatorController FrameAnimation = TriggeredClips.Create("building_level_up", ("stay", "building_level_up_stay", 0.1f), ("levelup", "building_level_up_levelup", 0.6f));
    /// <summary>
    /// Takes the trigger from the row class's constant, so the sender and the animator cannot drift
    /// apart. Both kinds of cost row use this one controller.
    /// </summary>
    private static readonly AnimatorController Shake = TriggeredClips.Create("resource_cost", (BuildingLevelUpResourceEntry.InsufficientTrigger, "resource_cost_insufficient", ShakeSeconds));

    public static void Register()
    {
        TemplateRegistry.Register(WindowPath, Window);
        // The infantry barracks' moving picture stands in as the building's still picture, filling the illustration's slot.
        TemplateRegistry.Register(UI.BuildingUpPopup.Barracks.AnimatedPicturePath, b => b.Stretch().LoadedPicture("picture", p => p.Stretch(), path: "lobby/infantrybarracks_01"));
        // The 48 wide picture is centred 32 from the left and ends at 56, so the text starting at
        // 68 clears it by 12. The text is in the decrease colour because a row exists only for an
        // unmet requirement.
        TemplateRegistry.Register(Row<BuildingLevelUpBuildingEntry>(), b => b.With<BuildingLevelUpBuildingEntry>().Layout(preferredHeight: 56f).With<Image>(i => i.Color = UiLook.Header)
            .PlaceholderImage(BuildingLevelUpBuildingEntry.BuildingImage, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Size(48f, 48f).Position(32f, 0f), textSize: 8f)
            .Label(BuildingLevelUpBuildingEntry.BuildingText, string.Empty, t => t.Stretch().Offsets(new Vector2(68f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Decrease }, TextAnchor.MiddleLeft));
        // Resource and item rows share one layout and differ only in the behaviour attached.
        TemplateRegistry.Register(Row<BuildingLevelUpResourceEntry>(), b => Cost<BuildingLevelUpResourceEntry>(b));
        TemplateRegistry.Register(Row<BuildingLevelupStakableEntry>(), b => Cost<BuildingLevelupStakableEntry>(b));
        // Three columns by fraction of the width: the name takes 45%, the present value 20% and
        // the next value 35%. The last is widest of the two values because it may also carry the
        // increase in brackets.
        TemplateRegistry.Register(Row<BuildingLevelUpEffectEntry>(), b => b.With<BuildingLevelUpEffectEntry>().Layout(preferredHeight: 44f).With<Image>(i => i.Color = UiLook.Header)
            .Label(BuildingLevelUpEffectEntry.NameText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(0.45f, 1f)).Offsets(new Vector2(12f, 0f), Vector2.Zero), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(BuildingLevelUpEffectEntry.CurrentText, string.Empty, t => t.Anchors(new Vector2(0.45f, 0f), new Vector2(0.65f, 1f)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .Label(BuildingLevelUpEffectEntry.AddText, string.Empty, t => t.Anchors(new Vector2(0.65f, 0f), Vector2.One).Offsets(Vector2.Zero, new Vector2(-12f, 0f)), UiLook.Style, TextAnchor.MiddleRight));
        // Splits the width 60 to 40 between title and value, with 12 of margin at the outer edges.
        // The value is in the increase colour because the row reports a gain.
        TemplateRegistry.Register(Row<BuildingLevelUpLordEntry>(), b => b.With<BuildingLevelUpLordEntry>().Layout(preferredHeight: 40f)
            .Label(BuildingLevelUpLordEntry.TitleText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(0.6f, 1f)).Offsets(new Vector2(12f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
            .Label(BuildingLevelUpLordEntry.ValueText, string.Empty, t => t.Anchors(new Vector2(0.6f, 0f), Vector2.One).Offsets(Vector2.Zero, new Vector2(-12f, 0f)), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight));
        // A single label fills the row, since the whole line arrives as one text.
        TemplateRegistry.Register(Row<BarracksLevelUpEffectEntry>(), b => b.With<BarracksLevelUpEffectEntry>().Layout(preferredHeight: 44f)
            .Label(BarracksLevelUpEffectEntry.InfoText, string.Empty, t => t.Stretch(6f), UiLook.Style, TextAnchor.MiddleLeft));
        // The panel starts inactive, so an unfilled row shows nothing until SetBuildingCondition
        // turns it on. The text stops 140 short of the right edge to leave room for the button,
        // which shows only for an unmet condition.
        TemplateRegistry.Register(Row<BuildingLevelUpConditionEntry>(), b => b.With<BuildingLevelUpConditionEntry>().Layout(preferredHeight: 48f)
            .Image(BuildingLevelUpConditionEntry.Condition, build: c => c.Stretch().Inactive()
                .Label(BuildingLevelUpConditionEntry.InfoText, string.Empty, t => t.Stretch().Offsets(new Vector2(12f, 0f), new Vector2(-140f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
                .ActionButton(BuildingLevelUpConditionEntry.RequireButton, "sys_require_btn_txt", "$str_ui_lord_talent_move", UiLook.PrimaryButton, 120f, r => r.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-8f, 0f)), color: UiLook.Header));
        // At a width of 240 the needed quantity ends at 210, which leaves the strip from 214 on
        // for the "+" mark. That mark is built visible, and SetResourceInfo hides it when the
        // player holds enough.
        TemplateRegistry.Register(Row<BuildingLevelUpEntry>(), b => b.With<BuildingLevelUpEntry>().Size(240f, 56f).Layout(240f, 56f).With<Image>(i => i.Color = UiLook.Header)
            .PlaceholderImage(BuildingLevelUpEntry.ResourceImage, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Size(44f, 44f).Position(28f, 0f), textSize: 8f)
            .Label(BuildingLevelUpEntry.CurrentText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(0.6f, 1f)).Offsets(new Vector2(56f, 0f), Vector2.Zero), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(BuildingLevelUpEntry.NeedText, string.Empty, t => t.Anchors(new Vector2(0.6f, 0f), Vector2.One).Offsets(Vector2.Zero, new Vector2(-30f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Text(BuildingLevelUpEntry.AddImage, "+", 214f, 12f, 24f, 32f, null, UiLook.Primary, TextAnchor.MiddleCenter));
        // The name takes half the width and the present and next values a quarter each; only the
        // next value has the increase colour.
        TemplateRegistry.Register(Row<NpcLevelUpBuffText>(), b => b.With<NpcLevelUpBuffText>().Layout(preferredHeight: 40f)
            .Label(NpcLevelUpBuffText.NameText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(0.5f, 1f)).Offsets(new Vector2(12f, 0f), Vector2.Zero), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(NpcLevelUpBuffText.CurrentText, string.Empty, t => t.Anchors(new Vector2(0.5f, 0f), new Vector2(0.75f, 1f)), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .Label(NpcLevelUpBuffText.NextText, string.Empty, t => t.Anchors(new Vector2(0.75f, 0f), Vector2.One), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter));
        TemplateRegistry.Register(Row<NpcLevelUpCondition>(), NpcCondition);
    }

    /// <summary>
    /// Builds three number groups on the same spot, all inactive, so one has to be switched on for
    /// quantities to appear.
    /// </summary>
    private static void NpcCondition(ObjectBuilder b)
    {
        b.With<NpcLevelUpCondition>().Size(300f, 48f).Layout(300f, 48f).With<Image>(i => i.Color = UiLook.Header)
            .PlaceholderImage(NpcLevelUpCondition.ResourceImage, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Size(40f, 40f).Position(26f, 0f), textSize: 8f)
            .ActionButton(NpcLevelUpCondition.AddButton, "sys_resource_button_txt", "+", UiLook.PrimaryButton, 44f, r => r.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(44f, 40f).Position(-4f, 0f));
        // Each entry pairs a group with its own two label names and the colour of its current
        // quantity; the needed quantity keeps the normal style in all three.
        foreach (var (group, current, need, colour) in new[]
        {
            (NpcLevelUpCondition.Over, NpcLevelUpCondition.OverCurrent, NpcLevelUpCondition.OverNeed, UiLook.Increase),
            (NpcLevelUpCondition.Normal, NpcLevelUpCondition.NormalCurrent, NpcLevelUpCondition.NormalNeed, UiLook.Text),
            (NpcLevelUpCondition.Lack, NpcLevelUpCondition.LackCurrent, NpcLevelUpCondition.LackNeed, UiLook.Decrease),
        })
        {
            // Insets of 52 on both sides leave 196 of the 300 width, clear of the picture on the
            // left and the 44 wide button on the right. The two labels meet in the middle, with a
            // gap of 8.
            b.Element(group, g => g.Stretch().Offsets(new Vector2(52f, 0f), new Vector2(-52f, 0f)).Inactive()
                .Label(current, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(0.5f, 1f)), UiLook.Style with { Text = colour }, TextAnchor.MiddleRight)
                .Label(need, string.Empty, t => t.Anchors(new Vector2(0.5f, 0f), Vector2.One).Offsets(new Vector2(8f, 0f), Vector2.Zero), UiLook.Style, TextAnchor.MiddleLeft));
        }
    }

    /// <summary>
    /// The path follows from the class name, so renaming a row class also moves its template.
    /// </summary>
    private static string Row<T>() => RowLists.SubFolder + UiSystem.SnakeCase(typeof(T).Name);

    /// <summary>
    /// The left part holds the picture, 380 wide, and under it the level line, whose pieces of 150,
    /// 80 and 150 add up to the same width. The right part starts at 440 and stacks downwards:
    /// effects end at 360, the cost title spans 372 to 404, and the cost row 408 to 470. The
    /// requirements or buttons are anchored to the bottom instead and reach up to 150 at most,
    /// which is 510 from the top of the 660 high panel.
    /// </summary>
    private static void Window(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel(BuildingLevelUp.Frame, WindowSize, p =>
    {
        // The requirements panel and the button strip occupy the same bottom area; the first
        // starts inactive and UpdateActivation swaps them. Within the strip the gold button and
        // the free button share the left slot, so UpdateButtonState must hide one of them. The
        // gold label and its icon sit in the lower half of the gold button, on either side of the
        // middle, and the icon ignores raycasts so that it does not take the button's clicks.
        p.HeaderBand(BuildingLevelUp.TitleText, string.Empty)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .PlaceholderImage(BuildingLevelUp.BuildingImage, string.Empty, i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(380f, 280f).Position(UiLook.Padding, -UiLook.HeaderHeight - UiLook.Gap))
            .Label(BuildingLevelUp.CurrentLevelText, string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(150f, 44f).Position(UiLook.Padding, -390f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(BuildingLevelUp.NextLevelImage, ">", t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(80f, 44f).Position(UiLook.Padding + 150f, -390f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
            .Label(BuildingLevelUp.NextLevelText, string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(150f, 44f).Position(UiLook.Padding + 230f, -390f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter)
            .Column(BuildingLevelUp.EffectList, list => list
                .Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(440f, -360f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - UiLook.Gap)), spacing: 4f)
            .Label("sys_cost_title_txt", "$str_ui_levelup_cost", t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(300f, 32f).Position(440f, -372f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
            .Row(BuildingLevelUp.ResourceList, list => list
                .Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(440f, -470f), new Vector2(-UiLook.Padding, -408f))
                .RowLayout(UiLook.Gap / 2f, adjust: g =>
                {
                    // Packs the cost rows from the left, so one or two costs do not float in the
                    // middle.
                    g.ChildAlignment = TextAnchor.MiddleLeft;
                    // Keeps spare width from being shared out among the rows.
                    g.ChildForceExpandWidth = false;
                    // Leaves the width to the rows themselves, which set 170 in Cost.
                    g.ChildControlWidth = false;
                }))
            .Element(BuildingLevelUp.RequireBuildings, r => r
                .Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(440f, UiLook.Padding), new Vector2(-UiLook.Padding, 150f)).Inactive()
                .Label("sys_require_title_txt", NeedBuiltTitleKey, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(Top).Offsets(new Vector2(0f, -30f), Vector2.Zero), UiLook.Style with { Text = UiLook.Decrease }, TextAnchor.MiddleLeft)
                .Column(BuildingLevelUp.BuildingList, list => list.Stretch().Offsets(Vector2.Zero, new Vector2(0f, -34f)), spacing: 4f))
            .Element(BuildingLevelUp.LevelUpButtons, r => r
                .Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(440f, UiLook.Padding), new Vector2(-UiLook.Padding, UiLook.Padding + 96f))
                .Button(BuildingLevelUp.ImmediatelyButton, string.Empty, g => g.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(250f, 88f)
                    .Label("sys_immediately_txt", "$str_ui_immediately_complete", t => t.Anchors(new Vector2(0f, 0.5f), Vector2.One), UiLook.Style, TextAnchor.MiddleCenter)
                    .LoadedPicture(BuildingLevelUp.GoldIcon, i => i.Anchor(new Vector2(0.5f, 0.25f)).Pivot(new Vector2(1f, 0.5f)).Size(28f, 28f).Position(-4f, 0f).With<Image>(x => x.RaycastTarget = false))
                    .Label(BuildingLevelUp.GoldText, string.Empty, t => t.Anchors(new Vector2(0.5f, 0f), new Vector2(1f, 0.5f)).Offsets(new Vector2(4f, 0f), Vector2.Zero), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
                    .GuideMark(BuildingLevelUp.QuestGuideFree), UiLook.SecondaryButton)
                .Button(BuildingLevelUp.FreeButton, string.Empty, g => g.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(250f, 88f)
                    .Label("sys_free_txt", "$str_ui_free_complete", t => t.Stretch(), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton)
                .Button(BuildingLevelUp.TimeButton, string.Empty, g => g.Anchor(new Vector2(0.5f, 0.5f)).Size(116f, 88f)
                    .Label(BuildingLevelUp.TimeText, string.Empty, t => t.Stretch(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter), UiLook.Style with { Control = UiLook.Header })
                .Button(BuildingLevelUp.LevelUpButton, string.Empty, g => g.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(250f, 88f)
                    .Label("sys_level_up_txt", "$str_ui_level_up", t => t.Stretch(), UiLook.PrimaryButton, TextAnchor.MiddleCenter)
                    .GuideMark(BuildingLevelUp.QuestGuide), UiLook.PrimaryButton));
    }, place: f => f.WithAnimator(FrameAnimation));

    /// <summary>
    /// The size is given twice, as the object's own size and as its layout size, because the list
    /// does not control the width. The animator sits on the inner element and not on the row root
    /// that the list positions; SetAnimationTrigger looks for it by the CostAnimation name. Item
    /// rows are built with the resource row's element names too, so renaming those constants
    /// affects both kinds.
    /// </summary>
    private static void Cost<T>(ObjectBuilder b)
        where T : SubUiBehaviour => b.With<T>().Size(170f, 56f).Layout(170f, 56f)
        .Image(BuildingLevelUpResourceEntry.CostAnimation, build: c => c.Stretch().WithAnimator(Shake)
            .PlaceholderImage(BuildingLevelUpResourceEntry.RequireImage, string.Empty, i => i.Anchor(new Vector2(0f, 0.5f)).Size(44f, 44f).Position(28f, 0f), textSize: 8f)
            .Label(BuildingLevelUpResourceEntry.RequireQuantity, string.Empty, t => t.Stretch().Offsets(new Vector2(56f, 0f), new Vector2(-6f, 0f)), UiLook.Style, TextAnchor.MiddleLeft), color: UiLook.Header);
}
