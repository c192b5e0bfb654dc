/*
 * Builds the object trees of the skill windows, their rows and icons, the caption, the ability
 * tooltip and the reset confirmation, and files each builder in the template registry under the
 * path it is looked up by. Register is the way in; it names the larger trees Row and Compact as
 * builder methods and writes the others inline. Objects that code fills, toggles or listens to
 * take their names from constants on the window classes, which is the link between layout and
 * behaviour, while the "sys_" literals name parts fixed here. The animator controllers are static,
 * so the objects built from these templates refer to the same ones.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.EngineHelper;

namespace Varnis.Client.UI;

/// <summary>The skill window with its points, reset and value pop-up, its rows, the compact skill window, and the reset confirmation.</summary>
[TemplateSet]
public static class HeroSkillTemplates
{
    public static readonly string SkillPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/hero_skill_popup";
    /// <summary>
    /// The layer segment agrees with the UiLayer attribute on SpResetConfirmPopup, so a move to
    /// another layer has to change both.
    /// </summary>
    public static readonly string ConfirmPath = UiSystem.RootPath + "/" + UiLayers.Top + "/sp_reset_confirm_popup";

    private const float Width = 760f;
    /// <summary>
    /// The panel less the list's inset of 24 on either side, less 16 more: 760 - 48 - 16 = 696. The
    /// column positions in Row are measured against this width.
    /// </summary>
    private const float RowWidth = Width - 2f * 24f - 16f;
    /// <summary>
    /// Row stacks its lines inside this height: name at 6 to 36, values at 40 to 68, bar at 76 to
    /// 88, which leaves 8 below the bar. A lower row would cut into the bar.
    /// </summary>
    private const float RowHeight = 96f;

    /// <summary>
    /// Used as anchor and pivot together, so that Position gives the element's own top left corner
    /// measured from its parent's; a negative y goes down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The trigger is the bare string "play", not a shared constant, so code that fires the effect
    /// must spell it the same way.
    /// </summary>
    private static readonly AnimatorController LevelUpClips = TriggeredClips.Create("hero_skill_eff_lvup", ("play", "hero_skill_eff_lvup", 0.6f));

    private static readonly AnimatorController ClickClips = TriggeredClips.Create("hero_skill_click_idle", (HeroSkillListEntry.ClickTrigger, "hero_skill_click", 0.2f));

    // The entry plays once and rests; the window listens to its updates to fill the rows.
    private static readonly AnimatorController EntryClips = AnimatorController.Create("hero_info_skill_ani", c => c
        .Trigger(HeroSkillPopup.InTrigger)
        .Trigger(HeroSkillPopup.OutTrigger)
        .BaseLayer(l => l
            .State("hero_info_skill_ani_idle", 1f, loop: true)
            .State(HeroSkillPopup.InState, 0.3f, build: static state => state.Behaviour<AnimatorStateMachineBehaviour>())
            .State("hero_info_skill_ani_stay", 1f, loop: true)
            .State("hero_info_skill_ani_out", 0.2f)
            .FromAnyState(HeroSkillPopup.InState, static t => t.On(HeroSkillPopup.InTrigger))
            .FromAnyState("hero_info_skill_ani_out", static t => t.On(HeroSkillPopup.OutTrigger))
            .Transition(HeroSkillPopup.InState, "hero_info_skill_ani_stay", static t => t.ExitTime(1f))));

    /// <summary>
    /// Holds no state behaviour of its own here, unlike EntryClips, whose entry state carries one
    /// for the window to listen to.
    /// </summary>
    private static readonly AnimatorController CompactEntryClips = TriggeredClips.Create(
        "hero_skill_compact", (GuardianSkillPopup.InTrigger, "hero_skill_compact_in", 0.3f), (GuardianSkillPopup.OutTrigger, "hero_skill_compact_out", 0.2f));

    /// <summary>
    /// Each read makes a copy through "with", so a further "with" on the result, such as a muted
    /// text colour, leaves the shared style as it was.
    /// </summary>
    private static UiStyle Small => UiLook.Style with { FontSize = UiLook.SmallSize };

    /// <summary>
    /// Windows are filed under the UI root and their layer, rows and icons under the row-list
    /// folder. Where the name comes from WindowClass it follows the class; where it is spelled out,
    /// it must be kept equal to the name used for the lookup by hand.
    /// </summary>
    public static void Register()
    {
        // The figures under the header share one line, 12 below it and 32 tall, in columns that
        // end at 700 of the 760 width: spent points from 24, usable points from 260, power from
        // 460. Labels with an empty text are filled by the window. The two reset marks lie on the
        // same spot and only the active one starts visible, so the window has to switch them as a
        // pair.
        TemplateRegistry.Register(SkillPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(Width, 620f), p => p
            .HeaderBand("sys_title_txt", "$str_ui_hero_skill")
            .ActionButton(HeroSkillPopup.CloseButton, "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Label(HeroSkillPopup.ConsumedText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(220f, 32f).Position(24f, -UiLook.HeaderHeight - 12f), UiLook.Style)
            .Label("sys_usable_title", "$str_ui_hero_sp_usable", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(120f, 32f).Position(260f, -UiLook.HeaderHeight - 12f), Small with { Text = UiLook.MutedText })
            .Label(HeroSkillPopup.UsableText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(60f, 32f).Position(380f, -UiLook.HeaderHeight - 12f), UiLook.Style with { Text = UiLook.Increase })
            .Label("sys_power_title", "$str_ui_power", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(100f, 32f).Position(460f, -UiLook.HeaderHeight - 12f), Small with { Text = UiLook.MutedText })
            .Label(HeroSkillPopup.PowerText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(140f, 32f).Position(560f, -UiLook.HeaderHeight - 12f), UiLook.Style with { Text = UiLook.Primary })
            .ScrollView("sys_skill_scroll", build: s =>
            {
                // Keeps the list clear of its neighbours: the reset button reaches 20 + 56 = 76
                // from the bottom and the list starts at 96; the line of figures ends 12 + 32 = 44
                // below the header and the list starts at 56.
                s.Stretch().Offsets(new Vector2(24f, 96f), new Vector2(-24f, -UiLook.HeaderHeight - 56f));
                // The lookup uses the name the scroll view gives its content, so it has to come
                // before the renaming below; afterwards this path no longer finds the object.
                var content = s.Object.Find("Viewport/Content")!;
                content.Name = HeroSkillPopup.SkillList;
                // The animator sits on the renamed content, so the entry and exit triggers must be
                // set on the object named SkillList, not on the scroll view around it.
                content.AddComponent<Animator>().Controller = EntryClips;
            }, spacing: 6f)
            .Element(HeroSkillPopup.ValueRoot, v => v.Anchor(Centre).Size(420f, 88f).Position(0f, -150f))
            .Element(HeroSkillPopup.ValuePopup, v => v.Anchor(Centre).Size(420f, 88f).Position(0f, -150f).Inactive().With<Image>(static i =>
                {
                    i.Color = UiLook.Header;
                    // The pop-up lies over the lower part of the list, so its background must not
                    // catch taps meant for the rows.
                    i.RaycastTarget = false;
                })
                .Label(HeroSkillPopup.ValueNameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 36f).Position(0f, -6f), Small, TextAnchor.MiddleCenter)
                .Label(HeroSkillPopup.ValueText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 40f).Position(0f, -42f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter))
            .ActionButton(HeroSkillPopup.ResetButton, "sys_reset_txt", "$str_ui_hero_skill_reset", UiLook.SecondaryButton, 240f, x => x.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(240f, 56f).Position(0f, 20f)
                .Image(HeroSkillPopup.ActiveReset, build: m => m.Anchor(new Vector2(0f, 0.5f)).Size(12f, 12f).Position(20f, 0f).With<Image>(static i => i.RaycastTarget = false), color: UiLook.Increase)
                .Image(HeroSkillPopup.InactiveReset, build: m => m.Anchor(new Vector2(0f, 0.5f)).Size(12f, 12f).Position(20f, 0f).Inactive().With<Image>(static i => i.RaycastTarget = false), color: UiLook.MutedText))));
        TemplateRegistry.Register(RowLists.SubFolder + "hero_skill_list_entry", Row);
        // The button stretches over the whole 80 by 80 icon, so a tap anywhere on it reaches the
        // handler SkillIcon adds under IconButton. The size is repeated as the preferred size for
        // a parent that lays out its children.
        TemplateRegistry.Register(RowLists.SubFolder + "skill_icon", b => b
            .With<SkillIcon>()
            .Size(80f, 80f).Layout(preferredWidth: 80f, preferredHeight: 80f)
            .ActionButton(SkillIcon.IconButton, "sys_icon_txt", string.Empty, UiLook.SecondaryButton, 80f, x => x.Stretch()));
        // There is no backdrop and the frame ignores raycasts, so the caption shows its fixed text
        // without taking input.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(HeroSkillCaption)).PrefabName, b => b
            .Stretch()
            .Element("sys_frame", f => f.Anchor(Centre).Size(520f, 72f).With<Image>(static i =>
                {
                    i.Color = UiLook.Header;
                    i.RaycastTarget = false;
                })
                .Label(HeroSkillCaption.CaptionText, "$str_ui_hero_skill", l => l.Stretch(), UiLook.Style, TextAnchor.MiddleCenter)));
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/guardian_skill_popup", Compact);
        // Has no close button because SkillOptionTooltip closes itself on the first drag or when
        // it loses focus. The text is aligned to the top as its line count varies, one per captain
        // skill found, and it has 200 units from 50 down, ending 10 above the frame's edge.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(SkillOptionTooltip)).PrefabName, b => b
            .Stretch()
            .Element("sys_frame", f => f.Anchor(Centre).Size(520f, 260f).With<Image>(static i => i.Color = UiLook.Header)
                .Label("sys_title_txt", "$str_ui_captain_skill", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(480f, 36f).Position(20f, -10f), Small with { Text = UiLook.MutedText })
                .Label(SkillOptionTooltip.AbilitiesText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(480f, 200f).Position(20f, -50f), UiLook.Style, TextAnchor.UpperLeft)));
        // The gold and item marks share one place on the OK button; SpResetConfirmPopup shows
        // exactly one of them on activation, by UseGold, and writes the cost into the empty label.
        // The label is moved 24 to the right to make room: 140 wide in a 240 button, it runs from
        // 74 to 214. The marks ignore raycasts so that a tap on them still counts as a tap on the
        // button.
        TemplateRegistry.Register(ConfirmPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(560f, 300f), p => p
            .HeaderBand("sys_title_txt", "$str_ui_hero_skill_reset")
            .ActionButton(SpResetConfirmPopup.CloseButton, "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Label("sys_desc_txt", "$str_ui_hero_skill_reset_desc", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(500f, 80f).Position(30f, -UiLook.HeaderHeight - 16f), UiLook.Style, TextAnchor.MiddleCenter)
            .ActionButton(SpResetConfirmPopup.OkButton, "sys_ok_txt", string.Empty, UiLook.PrimaryButton, 240f, x => x.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(240f, 60f).Position(0f, 24f)
                .PlaceholderImage(SpResetConfirmPopup.GoldMark, SpResetConfirmPopup.GoldIcon, i => i.Anchor(new Vector2(0f, 0.5f)).Size(40f, 40f).Position(36f, 0f).With<Image>(static img => img.RaycastTarget = false), textSize: 6f)
                .PlaceholderImage(SpResetConfirmPopup.ItemMark, SpResetConfirmPopup.ItemIcon, i => i.Anchor(new Vector2(0f, 0.5f)).Size(40f, 40f).Position(36f, 0f).Inactive().With<Image>(static img => img.RaycastTarget = false), textSize: 6f)
                .Label(SpResetConfirmPopup.ButtonText, string.Empty, l => l.Anchor(Centre).Size(140f, 48f).Position(24f, 0f), UiLook.Style, TextAnchor.MiddleCenter))));
    }

    /// <summary>
    /// The two state strips are anchored to the full left edge, so their height of 0 means exactly
    /// the row's height; they overlap, and the enabled one starts visible. On the right the add
    /// button covers 620 to 684 and the hidden "max" button 536 to 612, which is why the level text
    /// and the bar both end at 530. Names must stay as the constants of HeroSkillListEntry.
    /// </summary>
    private static void Row(ObjectBuilder b) => b
        .With<HeroSkillListEntry>()
        .Size(RowWidth, RowHeight).Layout(preferredHeight: RowHeight)
        .With<Image>(static i => i.Color = UiLook.Header)
        .Image(HeroSkillListEntry.EnabledState, build: e => e.Anchors(Vector2.Zero, new Vector2(0f, 1f)).Pivot(new Vector2(0f, 0.5f)).Size(8f, 0f).With<Image>(static i => i.RaycastTarget = false), color: UiLook.Increase)
        .Image(HeroSkillListEntry.DisabledState, build: e => e.Anchors(Vector2.Zero, new Vector2(0f, 1f)).Pivot(new Vector2(0f, 0.5f)).Size(8f, 0f).Inactive().With<Image>(static i => i.RaycastTarget = false), color: UiLook.MutedText)
        .Label(HeroSkillListEntry.NameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(300f, 30f).Position(20f, -6f), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(HeroSkillListEntry.PlusStatText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(60f, 30f).Position(320f, -6f).Inactive(), Small with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
        .Label(HeroSkillListEntry.LevelText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(200f, 30f).Position(330f, -6f), Small with { Text = UiLook.Primary }, TextAnchor.MiddleRight)
        .Label(HeroSkillListEntry.BeforeText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(300f, 28f).Position(20f, -40f), Small, TextAnchor.MiddleLeft)
        .Label(HeroSkillListEntry.Arrow, "▶", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(30f, 28f).Position(322f, -40f), Small with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
        .Label(HeroSkillListEntry.AfterText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(250f, 28f).Position(356f, -40f), Small, TextAnchor.MiddleLeft)
        .Image("sys_background", build: bar => bar.Anchor(TopLeft).Pivot(TopLeft).Size(510f, 12f).Position(20f, -76f).With<Image>(static i => i.RaycastTarget = false)
            .Image(HeroSkillListEntry.Foreground, build: f => f.Stretch().With<Image>(static i =>
            {
                // FillAmount takes effect only with the filled type: the image keeps the full 510
                // width of the bar and shows a share of it, so 0.5 uncovers 255.
                i.Type = ImageType.Filled;
                // A new row shows an empty bar until its progress is set.
                i.FillAmount = 0f;
                i.RaycastTarget = false;
            }), color: UiLook.Increase), color: UiLook.Panel)
        .ActionButton(HeroSkillListEntry.AddButton, "sys_add_txt", string.Empty, UiLook.PrimaryButton, 64f, x => x.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(64f, 64f).Position(-12f, 0f)
            .Label(HeroSkillListEntry.PlusMark, "+", l => l.Stretch(), UiLook.Style with { FontSize = UiLook.TitleSize }, TextAnchor.MiddleCenter))
        .GuideMark(HeroSkillListEntry.QuestGuide)
        .Element(HeroSkillListEntry.ClickAnimation, e => e.Stretch().With<Animator>(static a => a.Controller = ClickClips))
        .Element(HeroSkillListEntry.LevelUpEffect, e => e.Stretch().With<Animator>(static a => a.Controller = LevelUpClips))
        .ActionButton(HeroSkillListEntry.MaxButton, "sys_max_txt", "$str_ui_skill_max_points", UiLook.SecondaryButton, 76f, x => x.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(76f, 64f).Position(-84f, 0f).Inactive());

    // The compact skill window: the same rows, each with its "max" button, without the power figure.
    private static void Compact(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(Width, 560f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_hero_skill")
        .ActionButton(GuardianSkillPopup.CloseButton, "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Label(GuardianSkillPopup.ConsumedText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(220f, 32f).Position(24f, -UiLook.HeaderHeight - 12f), UiLook.Style)
        .Label("sys_usable_title", "$str_ui_hero_sp_usable", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(120f, 32f).Position(260f, -UiLook.HeaderHeight - 12f), Small with { Text = UiLook.MutedText })
        .Label(GuardianSkillPopup.UsableText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(60f, 32f).Position(380f, -UiLook.HeaderHeight - 12f), UiLook.Style with { Text = UiLook.Increase })
        .ScrollView(GuardianSkillPopup.SkillPosition, build: s =>
        {
            // The same insets as in the main window; as this panel is 560 high instead of 620, the
            // list is 60 shorter.
            s.Stretch().Offsets(new Vector2(24f, 96f), new Vector2(-24f, -UiLook.HeaderHeight - 56f));
            s.Object.Find("Viewport/Content")!.Name = GuardianSkillPopup.SkillList;
            // Here the animator is on the scroll view itself, so the triggers go to the object
            // named SkillPosition, while the rows still belong under SkillList.
            s.Object.AddComponent<Animator>().Controller = CompactEntryClips;
        }, spacing: 6f)
        .ActionButton(GuardianSkillPopup.ResetButton, "sys_reset_txt", "$str_ui_hero_skill_reset", UiLook.SecondaryButton, 240f, x => x.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(240f, 56f).Position(0f, 20f)
            .Image(GuardianSkillPopup.ActiveReset, build: m => m.Anchor(new Vector2(0f, 0.5f)).Size(12f, 12f).Position(20f, 0f).With<Image>(static i => i.RaycastTarget = false), color: UiLook.Increase)
            .Image(GuardianSkillPopup.InactiveReset, build: m => m.Anchor(new Vector2(0f, 0.5f)).Size(12f, 12f).Position(20f, 0f).Inactive().With<Image>(static i => i.RaycastTarget = false), color: UiLook.MutedText)));
}
