/*
 * Builds the march window and the seven row and frame templates that go into its lists. Register
 * stores one builder method per path; Window then divides its panel among TopStrip, HeroColumn,
 * TroopArea and BottomBar, which all draw into the same panel builder. The parts are fixed
 * rectangles measured from the panel's edges, so their numbers depend on each other. Alternatives
 * such as the two top versions or the fill buttons are stacked in one place with some inactive,
 * and a change of state only needs to switch visibility. MarchTroopPanel.Draw fills the time,
 * capacity and gauges through the same name constants.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The march window: the player against the target across the top, the captain, aides, guardian and presets on the
/// left, the troop rows on the right with the march's figures and the fill and attack buttons below them; the hero
/// picker and the preset panel open over the troop rows.
/// </summary>
[TemplateSet]
public static class MarchWindowTemplates
{
    /// <summary>
    /// Fits the right area, which is 1240 - 440 - 16 = 784 wide; preset rows use this width too.
    /// Three rows of 92 with two gaps of 6 need 288 of the area's 284 height, so a third row is
    /// already slightly cut and scrolls.
    /// </summary>
    public const float TroopRowWidth = 760f;
    public const float TroopRowHeight = 92f;
    public const float HeroRowHeight = 132f;
    /// <summary>
    /// PresetRow keeps 4 free above and below, which leaves 88 for the hero slots and the troop
    /// count.
    /// </summary>
    public const float PresetRowHeight = 96f;

    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Window + "/hero_squad_builder_popup";

    /// <summary>
    /// The offsets below are worked out against this size. A change here widens or heightens the
    /// stretched parts, while the fixed-size rows and buttons stay as they are.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1240f, 700f);

    // The layouts switch by showing panels; the clips pace them and tell when the default layout has settled.
    private static readonly AnimatorController LayoutClips = TriggeredClips.Create(
        "attack_prepare",
        (HeroSquadBuilderPopup.DefaultTrigger, HeroSquadBuilderPopup.DefaultClip, 0.2f),
        (HeroSquadBuilderPopup.ExpandTrigger, HeroSquadBuilderPopup.ExpandClip, 0.2f),
        (HeroSquadBuilderPopup.PresetExpandTrigger, HeroSquadBuilderPopup.PresetExpandClip, 0.2f),
        (HeroSquadBuilderPopup.ContractionTrigger, HeroSquadBuilderPopup.ContractionClip, 0.2f),
        (HeroSquadBuilderPopup.PresetContractionTrigger, HeroSquadBuilderPopup.PresetContractionClip, 0.2f));
    /// <summary>
    /// These points serve as both anchor and pivot, so a part's own corner or edge is placed
    /// against the same one of its parent. Y grows upward: from a top corner, a position of -36
    /// lies 36 below the edge, and from a right edge a negative x moves inward.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    // The right area, below the top strip, holding the troop rows or an opened panel.
    private static readonly Vector2 AreaMin = new(440f, 216f);
    /// <summary>
    /// Measured from the panel's top right corner, while AreaMin is measured from the bottom left.
    /// In a 1240 by 700 panel the area is 784 wide and 700 - 216 - 200 = 284 high.
    /// </summary>
    private static readonly Vector2 AreaMax = new(-16f, -200f);

    /// <summary>
    /// A property, not a field, so each use copies UiLook.Style as it is at that moment; Muted
    /// builds on it in the same way.
    /// </summary>
    private static UiStyle Small => UiLook.Style with { FontSize = UiLook.SmallSize };

    private static UiStyle Muted => Small with { Text = UiLook.MutedText };

    /// <summary>
    /// Hands the builder methods over as delegates, each under the path by which its template is
    /// requested. The row names are part of those paths, so a renamed row can no longer be found
    /// under its old name.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(WindowPath, Window);
        TemplateRegistry.Register(RowLists.SubFolder + "attack_prepare_troop_detail_setting_item", TroopRow);
        TemplateRegistry.Register(RowLists.SubFolder + "attack_prepare_hero_frame", HeroFrame);
        TemplateRegistry.Register(RowLists.SubFolder + "hero_package_slot", HeroRow);
        TemplateRegistry.Register(RowLists.SubFolder + "attack_prepare_preset_frame", PresetFrame);
        TemplateRegistry.Register(RowLists.SubFolder + "preset_entry", PresetRow);
        TemplateRegistry.Register(RowLists.SubFolder + "attack_prepare_preset_shortcut_frame", ShortcutFrame);
        TemplateRegistry.Register(RowLists.SubFolder + "preset_shortcut_entry", ShortcutRow);
    }

    /// <summary>
    /// Builds the fixed parts first and the opening panels last, all as children of one framed
    /// panel. The fold button starts inactive in the top left corner, opposite the close button.
    /// </summary>
    private static void Window(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", PanelSize, p =>
    {
        // The animator sits on an element of zero size, since it only has to run the layout clips
        // and shows nothing itself.
        p.Element(HeroSquadBuilderPopup.ExpandAnimator, a => a.Size(0f, 0f).WithAnimator(LayoutClips))
            .HeaderBand(HeroSquadBuilderPopup.Title, "$str_button_label_start_march")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(TopRight).Pivot(TopRight).Position(-4f, -4f).Size(56f, 56f))
            .ActionButton(HeroSquadBuilderPopup.FoldButton, "sys_fold_txt", "<", UiLook.SecondaryButton, 56f, c => c.Anchor(TopLeft).Pivot(TopLeft).Position(4f, -4f).Size(56f, 56f).Inactive());
        TopStrip(p);
        HeroColumn(p);
        TroopArea(p);
        BottomBar(p);
        // Both hosts start inactive and empty, and are added after the troop rows they cover.
        // SubFrame's lower edge drops from 216 to 16, so the hero picker also takes the place of
        // the bottom bar and gets 484 of height; the preset list keeps to the 284 of the troop
        // area and leaves the bar in view.
        p.Element(HeroSquadBuilderPopup.SubFrame, s => s.Stretch().Offsets(AreaMin - new Vector2(0f, 200f), AreaMax).Inactive())
            .Element(HeroSquadBuilderPopup.PresetFrameList, s => s.Stretch().Offsets(AreaMin, AreaMax).Inactive());
    });

    /// <summary>
    /// The player's block hangs from the left edge and the target's mirrors it from the right with
    /// negative x. In the centre, the VS and arrow versions share one 120 by 80 place; VS starts
    /// visible and the arrows inactive, so showing one calls for hiding the other.
    /// </summary>
    private static void TopStrip(ObjectBuilder p) => p.Image("sys_top", build: t =>
    {
        // Ends 184 below the panel's top, which leaves 16 before the hero column and the right
        // area begin at 200.
        t.Anchors(TopLeft, TopRight).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(16f, -184f), new Vector2(-16f, -UiLook.HeaderHeight - 8f));
        // The picture covers 12 to 108, so the labels start at 120. On the right, the target count
        // reaches 120 + 260 = 380 inward, and the difficulty box starts at 390 to stay clear of
        // it.
        t.LoadedPicture("sys_thumbnail_img", i => i.Anchor(Left).Pivot(Left).Size(96f, 96f).Position(12f, 0f), UiLook.Placeholder)
            .Label("sys_my_name", string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(360f, 32f).Position(120f, -8f), UiLook.Style)
            .Label("sys_my_count_description", "$str_ui_user_Total_power", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(360f, 28f).Position(120f, -44f), Muted)
            .Label(HeroSquadBuilderPopup.TotalPowerText, "0", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(360f, 36f).Position(120f, -72f), UiLook.Style with { Text = UiLook.Primary, FontSize = UiLook.TitleSize })
            .Element("sys_top_vs_version", v => v.Anchor(new Vector2(0.5f, 0.5f)).Size(120f, 80f)
                .Label("sys_vs_txt", "VS", l => l.Stretch(), UiLook.Style with { Text = UiLook.Danger, FontSize = 44f }, TextAnchor.MiddleCenter))
            .Element("sys_top_default_version", v => v.Anchor(new Vector2(0.5f, 0.5f)).Size(120f, 80f).Inactive()
                .Label("sys_arrow_txt", ">>", l => l.Stretch(), UiLook.Style with { Text = UiLook.Primary, FontSize = 44f }, TextAnchor.MiddleCenter))
            .LoadedPicture("sys_enemy_thumbnail_img", i => i.Anchor(Right).Pivot(Right).Size(96f, 96f).Position(-12f, 0f), UiLook.Placeholder)
            .Label("sys_target_name", string.Empty, l => l.Anchor(TopRight).Pivot(TopRight).Size(360f, 32f).Position(-120f, -8f), UiLook.Style, TextAnchor.UpperRight)
            .Label("sys_target_count_description", string.Empty, l => l.Anchor(TopRight).Pivot(TopRight).Size(260f, 28f).Position(-120f, -44f), Muted, TextAnchor.UpperRight)
            .Label("sys_target_count", string.Empty, l => l.Anchor(TopRight).Pivot(TopRight).Size(260f, 36f).Position(-120f, -72f), UiLook.Style with { Text = UiLook.Decrease }, TextAnchor.UpperRight)
            .Image("sys_target_difficulty_bg", build: d => d.Anchor(TopRight).Pivot(TopRight).Size(160f, 36f).Position(-390f, -72f)
                .Label(HeroSquadBuilderPopup.TargetDifficulty, string.Empty, l => l.Stretch(), Small, TextAnchor.MiddleCenter), color: UiLook.Secondary);
    }, color: UiLook.Header);

    /// <summary>
    /// Stacks its blocks by fixed distances from the top: slots at 36, types at 204, buttons at
    /// 236, guardian at 292, preset toggles at 368 and shortcuts at 420. A taller block therefore
    /// means moving all those under it. The guardian box holds its info, the "out" label and a
    /// cover with the lock button; the last two start inactive, and the cover stretches over the
    /// whole box.
    /// </summary>
    private static void HeroColumn(ObjectBuilder p) => p.Element("sys_left", c =>
    {
        // Runs from 16 to 424, so it is 408 wide, and is 700 - 16 - 200 = 484 high. The shortcut
        // row ends at 420 + 56 = 476, which leaves 8 free.
        c.Anchors(Vector2.Zero, new Vector2(0f, 1f)).Pivot(new Vector2(0f, 0.5f)).Offsets(new Vector2(16f, 16f), new Vector2(424f, -200f));
        c.Label("sys_heroes_caption", "$str_ui_hero_composition", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(260f, 28f), Muted)
            .Label(HeroSquadBuilderPopup.HeroTotalPower, "0", l => l.Anchor(TopRight).Pivot(TopRight).Size(140f, 28f), Small with { Text = UiLook.Primary }, TextAnchor.UpperRight)
            .Button(HeroSquadBuilderPopup.CaptainButton, string.Empty, h => HeroButton<BaseHeroSlotMedium>(h, "captain", BlockTemplates.MediumHero, 0f), UiLook.SecondaryButton)
            .Button(HeroSquadBuilderPopup.Aide1Button, string.Empty, h => HeroButton<BaseHeroSlotSmall>(h, "aide1", BlockTemplates.SmallHero, 148f), UiLook.SecondaryButton)
            .Button(HeroSquadBuilderPopup.Aide2Button, string.Empty, h => HeroButton<BaseHeroSlotSmall>(h, "aide2", BlockTemplates.SmallHero, 264f), UiLook.SecondaryButton)
            .Row("sys_hero_types", r =>
            {
                // Eight labels of 50 with seven gaps of 1 take 407 of the 408, so another mark
                // would only fit with narrower labels.
                r.Anchor(TopLeft).Pivot(TopLeft).Size(408f, 24f).Position(0f, -204f);
                // Uses the same table as MarchHeroTypes.Show, which switches these labels by mark
                // name; a type added there gets its label here without further work.
                foreach (var (_, mark) in MarchHeroTypes.Marks)
                {
                    // The text key takes the end of the mark: "sys_hero_type_attack" gives
                    // "$str_common_hero_type_attack". Labels start inactive, since no type is
                    // known until Show runs for a unit.
                    r.Label(mark, "$str_common_hero_type_" + mark["sys_hero_type_".Length..], l => l.Layout(preferredWidth: 50f).With<TextLabel>(t => t.FontSize = 14f).Inactive(), Small with { Text = UiLook.Increase }, TextAnchor.MiddleCenter);
                }
            }, spacing: 1f)
            .ActionButton(HeroSquadBuilderPopup.HeroInfoButton, "sys_hero_info_txt", "$str_ui_captain_skill", UiLook.SecondaryButton, 98f, x => x.Anchor(TopLeft).Pivot(TopLeft).Position(0f, -236f).Size(98f, 44f))
            .ActionButton(HeroSquadBuilderPopup.OptionButton, "sys_option_txt", "$str_ui_march_options", UiLook.SecondaryButton, 98f, x => x.Anchor(TopLeft).Pivot(TopLeft).Position(102f, -236f).Size(98f, 44f))
            .Toggle(HeroSquadBuilderPopup.GuardianToggle, "$str_ui_guardian_join", t => t.Anchor(TopLeft).Pivot(TopLeft).Size(200f, 44f).Position(208f, -236f), Small)
            .Image("sys_guardian", build: g => g.Anchor(TopLeft).Pivot(TopLeft).Size(408f, 64f).Position(0f, -292f)
                .Template(BlockTemplates.Path<BaseGuardianInfo>(), i => i.Named(HeroSquadBuilderPopup.GuardianInfo).Anchor(Left).Pivot(Left).Position(4f, 0f))
                .Label("sys_already_using_guardian", "$str_ui_guardian_out", l => l.Anchor(Right).Pivot(Right).Size(180f, 44f).Position(-8f, 0f).Inactive(), Muted, TextAnchor.MiddleRight)
                .Element("sys_closed_guardian", x => x.Stretch().Inactive()
                    .Image("sys_closed_guardian_bg", build: i => i.Stretch(), color: UiLook.Backdrop)
                    .ActionButton(HeroSquadBuilderPopup.GuardianLockButton, "sys_guardian_lock_txt", "$str_ui_guardian_locked", UiLook.SecondaryButton, 300f, x2 => x2.Anchor(new Vector2(0.5f, 0.5f)).Size(300f, 44f))), color: UiLook.Header)
            .Row(HeroSquadBuilderPopup.PresetToggles, r =>
            {
                // Two toggles of 200 and the gap of 8 fill the 408 exactly.
                r.Anchor(TopLeft).Pivot(TopLeft).Size(408f, 44f).Position(0f, -368f);
                // Load and save exclude each other through the group, but both may be off, so
                // pressing the lit one again can clear the choice.
                r.With<ToggleGroup>(g => g.AllowSwitchOff = true);
                r.Toggle(HeroSquadBuilderPopup.PresetLoadToggle, "$str_ui_load_data", t => t.Layout(preferredWidth: 200f), Small, grouped: true)
                    .Toggle(HeroSquadBuilderPopup.PresetSaveToggle, "$str_ui_save", t => t.Layout(preferredWidth: 200f), Small, grouped: true);
            }, spacing: 8f)
            .Element(HeroSquadBuilderPopup.ShortcutFrameList, s => s.Anchor(TopLeft).Pivot(TopLeft).Size(408f, 56f).Position(0f, -420f));
    });

    /// <summary>
    /// Builds the inside of a captain or aide button, with child names made from the position:
    /// "aide1" gives "sys_aide1_hero_slot", "sys_aide1_empty_slot_eff" and "sys_aide1_need_level".
    /// The hero slot starts inactive, so a new button shows the plus sign. Code that looks these
    /// children up relies on this pattern.
    /// </summary>
    private static void HeroButton<T>(ObjectBuilder h, string position, Vector2 slot, float x)
        where T : BaseHeroSlot
    {
        // Leaves a rim of 6 around the centred slot on each side.
        var size = slot + new Vector2(12f, 12f);
        // The plus sign covers the whole button, so its raycast target is off and a press reaches
        // the button beneath.
        h.Anchor(TopLeft).Pivot(TopLeft).Size(size).Position(x, -36f)
            .Child("sys_" + position + "_hero_slot", s => BlockTemplates.HeroSlotBody<T>(s.Anchor(new Vector2(0.5f, 0.5f)), slot).Inactive())
            .Label("sys_" + position + "_empty_slot_eff", "+", l => l.Stretch().With<TextLabel>(t => t.RaycastTarget = false), UiLook.Style with { FontSize = 48f, Text = UiLook.Primary }, TextAnchor.MiddleCenter);
        // An aide depends on a captain being set, so the captain's own button gets no such notice.
        if (position != "captain")
        {
            h.Label("sys_" + position + "_need_level", "$str_ui_need_captain", l => l.Stretch(4f).Inactive().With<TextLabel>(t => t.RaycastTarget = false), Muted, TextAnchor.MiddleCenter);
        }
    }

    /// <summary>
    /// The troop list and the "no troops" block with its button to the city fill the same
    /// rectangle. The list starts active and the block inactive; exactly one of them should be
    /// shown.
    /// </summary>
    private static void TroopArea(ObjectBuilder p) => p
        .Element(HeroSquadBuilderPopup.TroopArea, a => a.Stretch().Offsets(AreaMin, AreaMax)
            .ScrollView(HeroSquadBuilderPopup.TroopScrollView, build: s =>
            {
                s.Stretch();
                // Rows are added under this name. The path has to match the tree ScrollView has
                // built by now, since a missing child would throw here.
                s.Object.Find("Viewport/Content")!.Name = HeroSquadBuilderPopup.TroopList;
            }, spacing: 6f))
        .Element(HeroSquadBuilderPopup.GoToLobby, g => g.Stretch().Offsets(AreaMin, AreaMax).Inactive()
            .Label("sys_no_troops_txt", "$str_ui_march_no_troops", l => l.Stretch().Offsets(new Vector2(24f, 120f), new Vector2(-24f, -24f)), UiLook.Style, TextAnchor.MiddleCenter)
            .ActionButton(HeroSquadBuilderPopup.GoBarrackButton, "sys_go_barrack_txt", "$str_ui_go_to_city", UiLook.PrimaryButton, 260f, x => x.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Position(0f, 40f)));

    private static void BottomBar(ObjectBuilder p) => p.Image(HeroSquadBuilderPopup.RightBottom, build: r =>
    {
        // Spans 16 to 200 from the panel's bottom, 784 by 184, and so ends 16 below the troop
        // area.
        r.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(440f, 16f), new Vector2(-16f, 200f));
        // The last argument is the column, counted from 0. Four columns end at 12 + 3 * 190 + 180
        // = 762 of the 784, so a fifth would not fit.
        Figure(r, "$str_ui_march_troops", HeroSquadBuilderPopup.TroopNumberText, 0);
        Figure(r, "$str_ui_march_time", HeroSquadBuilderPopup.MoveTimeText, 1);
        Figure(r, "$str_ui_loadage", HeroSquadBuilderPopup.CapacityText, 2);
        Figure(r, "$str_ui_user_Total_power", HeroSquadBuilderPopup.CombatNumberText, 3);
        Bar(r, "$str_ui_march_attack", HeroSquadBuilderPopup.AttackSlider, 0, UiLook.Danger);
        Bar(r, "$str_ui_march_defence", HeroSquadBuilderPopup.DefenceSlider, 1, UiLook.Secondary);
        Bar(r, "$str_ui_march_load", HeroSquadBuilderPopup.LoadageSlider, 2, UiLook.Increase);
        // The three buttons lie on the same spot. Only the empty button starts active; whoever
        // shows another has to hide the current one, or they overlap.
        FillButton(r, HeroSquadBuilderPopup.EmptyButton, "$str_ui_march_empty", active: true);
        FillButton(r, HeroSquadBuilderPopup.FillButton, "$str_ui_march_fill_power", active: false);
        FillButton(r, HeroSquadBuilderPopup.EqualizeButton, "$str_ui_march_equalize", active: false);
        // The button's own text is empty, because its face is made of three labels: the caption in
        // the upper part, and the action point caption and cost in a strip 72 - 4 - 44 = 24 high
        // at the bottom. None of them takes raycasts, so a press anywhere lands on the button.
        r.Button(HeroSquadBuilderPopup.AttackButton, string.Empty, a => a
            .Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(260f, 72f).Position(-12f, 12f)
            .GuideMark(HeroSquadBuilderPopup.QuestGuide)
            .Label("sys_attack_txt", "$str_button_label_start_march", l => l.Stretch().Offsets(new Vector2(8f, 28f), new Vector2(-8f, -4f)).With<TextLabel>(t => t.RaycastTarget = false), UiLook.PrimaryButton, TextAnchor.MiddleCenter)
            .Label("sys_action_point_caption", "$str_ui_action_point", l => l.Stretch().Offsets(new Vector2(8f, 4f), new Vector2(-60f, -44f)).With<TextLabel>(t => { t.RaycastTarget = false; t.FontSize = 16f; }), UiLook.PrimaryButton, TextAnchor.MiddleCenter)
            .Label(HeroSquadBuilderPopup.ActionPointCostText, "0", l => l.Stretch().Offsets(new Vector2(140f, 4f), new Vector2(-8f, -44f)).With<TextLabel>(t => { t.RaycastTarget = false; t.FontSize = 16f; }), UiLook.PrimaryButton, TextAnchor.MiddleRight), UiLook.PrimaryButton);
    }, color: UiLook.Header);

    /// <summary>
    /// Adds a caption with its value label beneath. The value's name also names the caption, so it
    /// must be unique within the bar; the value shows "0" until it is written.
    /// </summary>
    internal static void Figure(ObjectBuilder r, string caption, string value, int column)
    {
        // Columns start at 12, 202, 392 and 582; labels of 180 leave 10 between neighbours.
        var x = 12f + column * 190f;
        r.Label("sys_caption_" + value, caption, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(180f, 24f).Position(x, -8f), Muted)
            .Label(value, "0", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(180f, 32f).Position(x, -32f), UiLook.Style);
    }

    /// <summary>
    /// Adds a caption and a gauge beside it. The slider serves only as a display: it cannot be
    /// dragged and has no handle width, and MarchTroopPanel.Draw sets its range and value by name.
    /// </summary>
    internal static void Bar(ObjectBuilder r, string caption, string slider, int row, Engine.Graphics.Color color)
    {
        // Rows 0, 1 and 2 start 76, 110 and 144 below the top, under the figures, which end at 64.
        // The last slider ends at 147 + 22 = 169 of the bar's 184.
        var y = -76f - row * 34f;
        r.Label("sys_caption_" + slider, caption, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(110f, 28f).Position(12f, y), Muted)
            .Slider(slider, s => s.Anchor(TopLeft).Pivot(TopLeft).Size(150f, 22f).Position(124f, y - 3f)
                .With<Slider>(x => x.Interactable = false), UiLook.Style with { Control = color }, handleWidth: 0f);
    }

    private static void FillButton(ObjectBuilder r, string name, string text, bool active) =>
        r.ActionButton(name, name + "_txt", text, UiLook.SecondaryButton, 200f, x =>
        {
            // Counted from the right edge, the button covers 300 to 500 of the 784. That is clear
            // of the gauges, which end at 274, and of the attack button, which starts at 512.
            x.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(200f, 56f).Position(-284f, 20f);
            if (!active)
            {
                x.Inactive();
            }
        });

    /// <summary>
    /// The count can be changed by the minus and plus buttons, the slider or the input field. From
    /// the right edge of 760 they cover 362 to 406, 414 to 614, 618 to 662 and 666 to 752. They sit
    /// 14 below the middle, so the 44 high ones start at 38, just where the name label ends. Slider
    /// and input both take whole numbers only, and an inactive cover on each step button marks it
    /// as unavailable when shown.
    /// </summary>
    private static void TroopRow(ObjectBuilder b) => b
        .With<AttackPrepareTroopDetailSettingItem>()
        .Size(TroopRowWidth, TroopRowHeight).Layout(preferredHeight: TroopRowHeight)
        .With<Image>(i => i.Color = UiLook.Header)
        .Button(AttackPrepareTroopDetailSettingItem.FrameButton, string.Empty, f => f
            .Anchor(Left).Pivot(Left).Size(84f, 84f).Position(4f, 0f)
            .Image(AttackPrepareTroopDetailSettingItem.FrameImage, build: i => i.Stretch().With<Image>(x => x.RaycastTarget = false), color: UiLook.Edge)
            .Child(AttackPrepareTroopDetailSettingItem.TroopSlot, s => BlockTemplates.TroopSlotBlock(s.Anchor(new Vector2(0.5f, 0.5f))).Size(76f, 76f)), UiLook.SecondaryButton)
        .Label(AttackPrepareTroopDetailSettingItem.NameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(320f, 30f).Position(100f, -8f), Small)
        .Label(AttackPrepareTroopDetailSettingItem.CountText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(300f, 26f).Position(100f, -40f), Muted)
        .ActionButton(AttackPrepareTroopDetailSettingItem.DecreaseButton, "sys_decrease_txt", "-", UiLook.SecondaryButton, 44f, x => x.Anchor(Right).Pivot(Right).Size(44f, 44f).Position(-354f, -14f)
            .Image(AttackPrepareTroopDetailSettingItem.DecreaseDisable, build: i => i.Stretch().Inactive(), color: UiLook.Backdrop))
        .Slider(AttackPrepareTroopDetailSettingItem.CountSlider, s => s.Anchor(Right).Pivot(Right).Size(200f, 28f).Position(-146f, -14f).With<Slider>(x => x.WholeNumbers = true), UiLook.Style)
        .ActionButton(AttackPrepareTroopDetailSettingItem.IncreaseButton, "sys_increase_txt", "+", UiLook.SecondaryButton, 44f, x => x.Anchor(Right).Pivot(Right).Size(44f, 44f).Position(-98f, -14f)
            .Image(AttackPrepareTroopDetailSettingItem.IncreaseDisable, build: i => i.Stretch().Inactive(), color: UiLook.Backdrop))
        .InputField(AttackPrepareTroopDetailSettingItem.InputFieldName, "0", f => f.Anchor(Right).Pivot(Right).Size(86f, 44f).Position(-8f, -14f).With<InputField>(x => x.ContentType = InputContentType.IntegerNumber), UiLook.Style);

    /// <summary>
    /// The picker's host stretches to whatever holds it, so its size comes from the parent and not
    /// from here.
    /// </summary>
    private static void HeroFrame(ObjectBuilder b) => b
        .With<AttackPrepareHeroFrame>()
        .Stretch()
        .Image("sys_hero_frame", build: f =>
        {
            f.Stretch();
            // Lay receives this frame's name prefix and total power name, so that the picker's
            // parts carry names AttackPrepareHeroFrame knows; the set list button is then added on
            // top.
            HeroPickTemplates.Lay(f, AttackPrepareHeroFrame.FramePrefix, AttackPrepareHeroFrame.HeroTotalPower);
            f.ActionButton(AttackPrepareHeroFrame.SetListButton, "sys_hero_set_list_txt", "$str_ui_hero_sets", UiLook.SecondaryButton, 150f, x => x.Anchor(new Vector2(0f, 0f)).Pivot(Vector2.Zero).Size(150f, 48f).Position(312f, 8f));
        }, color: UiLook.Panel);

    /// <summary>
    /// The toggle covers the whole card and has no box, so a press on the card picks the hero, and
    /// the labels and marks above it let raycasts through. Captain, aide 1 and aide 2 marks share
    /// one place and start inactive; a hero can show one of them at a time. The dim image comes
    /// last, to lie over the rest.
    /// </summary>
    private static void HeroRow(ObjectBuilder b) => b
        .With<HeroPackageSlot>()
        .Size(280f, HeroRowHeight).Layout(preferredHeight: HeroRowHeight)
        .With<Image>(i => i.Color = UiLook.Header)
        .Toggle(HeroPackageSlot.HeroToggle, string.Empty, t => t.Stretch(), Small, boxSize: 0f)
        .Child(HeroPackageSlot.Slot, s => BlockTemplates.HeroSlotBody<BaseHeroSlotSmall>(s.Anchor(Left).Pivot(Left).Position(6f, 0f), BlockTemplates.SmallHero))
        .Label(HeroPackageSlot.NameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(160f, 30f).Position(116f, -12f).With<TextLabel>(t => t.RaycastTarget = false), Small)
        .Label(HeroPackageSlot.LeaderMark, "$str_ui_captain", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(160f, 26f).Position(116f, -48f).Inactive().With<TextLabel>(t => t.RaycastTarget = false), Small with { Text = UiLook.Primary })
        .Label(HeroPackageSlot.Aide1Mark, "$str_ui_aide_1", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(160f, 26f).Position(116f, -48f).Inactive().With<TextLabel>(t => t.RaycastTarget = false), Small with { Text = UiLook.Increase })
        .Label(HeroPackageSlot.Aide2Mark, "$str_ui_aide_2", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(160f, 26f).Position(116f, -48f).Inactive().With<TextLabel>(t => t.RaycastTarget = false), Small with { Text = UiLook.Increase })
        .Image(HeroPackageSlot.SelectedMark, build: i => i.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(24f, 24f).Position(-8f, 8f).Inactive().With<Image>(x => x.RaycastTarget = false), color: UiLook.Primary)
        .Image(HeroPackageSlot.DimImage, build: i => i.Stretch().Inactive().With<Image>(x => x.RaycastTarget = false), color: UiLook.Backdrop);

    private static void PresetFrame(ObjectBuilder b) => b
        .With<AttackPreparePresetFrame>()
        .Stretch()
        .Image("sys_preset_panel", build: f => f.Stretch()
            .Label(AttackPreparePresetFrame.Title, "$str_ui_save", l => l.Anchors(TopLeft, TopRight).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(12f, -44f), new Vector2(-12f, -8f)), UiLook.Style, TextAnchor.MiddleCenter)
            .ScrollView("sys_preset_scroll", build: s =>
            {
                // Starts 52 below the top, under the title that ends at 44. Inside the 784 wide
                // area the side gaps of 8 leave 768 for rows of 760.
                s.Stretch().Offsets(new Vector2(8f, 8f), new Vector2(-8f, -52f));
                s.Object.Find("Viewport/Content")!.Name = AttackPreparePresetFrame.PresetList;
            }, spacing: 6f), color: UiLook.Panel);

    /// <summary>
    /// The slot button lies under everything and takes the press for the whole row. The filled and
    /// empty contents use the same rectangle, right of the number, and the empty text starts
    /// inactive, so one is to be hidden when the other is shown.
    /// </summary>
    private static void PresetRow(ObjectBuilder b) => b
        .With<PresetEntry>()
        .Size(TroopRowWidth, PresetRowHeight).Layout(preferredHeight: PresetRowHeight)
        .Button(PresetEntry.SlotButton, string.Empty, x => x.Stretch(), UiLook.SecondaryButton)
        .Label(PresetEntry.NumberText, string.Empty, l => l.Anchor(Left).Pivot(Left).Size(48f, 48f).Position(12f, 0f).With<TextLabel>(t => t.RaycastTarget = false), UiLook.Style with { Text = UiLook.Primary, FontSize = UiLook.TitleSize }, TextAnchor.MiddleCenter)
        .Element(PresetEntry.NotEmpty, n =>
        {
            n.Stretch().Offsets(new Vector2(72f, 4f), new Vector2(-8f, -4f));
            var x = 0f;
            foreach (var slot in new[] { "captain_hero_slot", "aide1_hero_slot", "aide2_hero_slot" })
            {
                // The lambda gets its own copy, because x goes on changing; a lambda holding x
                // itself and run after the loop would place all slots at 240. The copies are 0, 80
                // and 160.
                var at = x;
                n.Child(slot, s => BlockTemplates.HeroSlotBody<BaseHeroSlotSmall>(s.Anchor(Left).Pivot(Left).Position(at, 0f), BlockTemplates.SmallHero * 0.7f));
                x += 80f;
            }

            // Caption and count meet at the row's middle: the caption is centred 14 above it with
            // height 28, the count 16 below it with height 32.
            n.Label("sys_troop_caption", "$str_ui_march_troops", l => l.Anchor(Right).Pivot(Right).Size(200f, 28f).Position(-8f, 14f).With<TextLabel>(t => t.RaycastTarget = false), Muted, TextAnchor.MiddleRight)
                .Label(PresetEntry.TroopCount, "0", l => l.Anchor(Right).Pivot(Right).Size(200f, 32f).Position(-8f, -16f).With<TextLabel>(t => t.RaycastTarget = false), UiLook.Style, TextAnchor.MiddleRight);
        })
        .Label(PresetEntry.Empty, "$str_ui_preset_empty", l => l.Stretch().Offsets(new Vector2(72f, 4f), new Vector2(-8f, -4f)).Inactive().With<TextLabel>(t => t.RaycastTarget = false), Muted, TextAnchor.MiddleCenter);

    private static void ShortcutFrame(ObjectBuilder b) => b
        .With<AttackPreparePresetShortcutFrame>()
        .Stretch()
        .Row(AttackPreparePresetShortcutFrame.ShortcutList, r =>
        {
            r.Stretch();
            // Lets no shortcut be selected, which a group would otherwise prevent once one is on.
            r.With<ToggleGroup>(g => g.AllowSwitchOff = true);
        }, spacing: 8f);

    /// <summary>
    /// Five entries of 64 with gaps of 8 take 352 of the column's 408; a sixth would need 424. The
    /// number starts at 22, just past the toggle's box of 20, and lets presses through to the
    /// toggle.
    /// </summary>
    private static void ShortcutRow(ObjectBuilder b) => b
        .With<PresetShortcutEntry>()
        .Size(64f, 52f).Layout(preferredWidth: 64f, preferredHeight: 52f)
        .Toggle(PresetShortcutEntry.ItemToggle, string.Empty, t => t.Stretch(), Small, boxSize: 20f)
        .Label(PresetShortcutEntry.NumberText, string.Empty, l => l.Stretch().Offsets(new Vector2(22f, 0f), Vector2.Zero).With<TextLabel>(t => t.RaycastTarget = false), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter);
}
