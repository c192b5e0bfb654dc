/*
 * Builds the widget trees of three trap tower popups and registers each under its path. Register
 * hands a builder per path to TemplateRegistry: Setup and InProgress lay out the two large
 * windows, while the finish-now popup comes from a shared template that only needs its element
 * names. Both large windows call Kind for the left-hand column, and Setup also uses TroopScroll
 * and StatBar. Elements are named by constants of the popup classes, so the name is the link
 * between this layout and the code that fills it. Texts that depend on state start empty, and the
 * parts for other states start inactive.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The trap tower's windows: production (set-up and tear-down), the running set-up and its finish-now popup.</summary>
[TemplateSet]
public static class TrapTemplates
{
    /// <summary>
    /// The three paths share the root and the Popup layer and differ only in the last segment. Each
    /// is the key its template is registered under, so anything asking for the template must use
    /// the same string.
    /// </summary>
    public static readonly string SetupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/trap_setup_popup";
    public static readonly string InProgressPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/trap_setup_in_progress_popup";
    public static readonly string FinishNowPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/trap_setup_immediate_complete_popup";

    /// <summary>
    /// Both large windows are laid out in fixed coordinates against this size: the scroll list ends
    /// at 16 + 1168 = 1184 and the right-hand column at 470 + 700 = 1170. A smaller width would
    /// push those parts over the edge, since nothing here scales with it.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1200f, 680f);

    public static void Register()
    {
        TemplateRegistry.Register(SetupPath, b => b.Window(WindowSize, string.Empty, Setup));
        TemplateRegistry.Register(InProgressPath, b => b.Window(WindowSize, string.Empty, InProgress));
        TemplateRegistry.Register(FinishNowPath, b => b.FinishNowPopup("$str_ui_trap_immediate_complete", TrapSetupImmediateCompletePopup.RemainTimeText, TrapSetupImmediateCompletePopup.RequireGoldText, TrapSetupImmediateCompletePopup.ImmediatelyButton));
    }

    // The kind in view: its picture, name, tier, held count and stats.
    private static ObjectBuilder Kind(this ObjectBuilder p) => p
        .PlaceholderImage(TrapSetupPopup.IllustImage, string.Empty, i => i.Place(16f, 240f, 180f, 180f))
        .Text(TrapSetupPopup.NameText, string.Empty, 210f, 240f, 230f, 32f, UiLook.Style)
        .Text(TrapSetupPopup.TierText, string.Empty, 210f, 276f, 230f, 28f, JobWindowLayout.Muted)
        .Text("sys_owned_label", "$str_ui_troop_owned", 210f, 312f, 110f, 28f, JobWindowLayout.Muted)
        .Text(TrapSetupPopup.HeldText, string.Empty, 320f, 312f, 120f, 28f, UiLook.Style)
        .Text("sys_att_label", "$str_ui_trap_stat_attack", 210f, 348f, 110f, 28f, JobWindowLayout.Muted)
        .Text(TrapSetupPopup.AttackText, string.Empty, 320f, 348f, 120f, 28f, UiLook.Style)
        .Text("sys_life_label", "$str_ui_trap_stat_life", 210f, 384f, 110f, 28f, JobWindowLayout.Muted)
        .Text(TrapSetupPopup.LifeText, string.Empty, 320f, 384f, 120f, 28f, UiLook.Style);

    /// <summary>
    /// Several states of the window share the same space on the right. The impossible, alert and
    /// processing texts, the level-up button and the complete area lie over the quantity and cost
    /// controls, so they start inactive; showing one calls for hiding what it covers. Likewise each
    /// button with an Inactive twin has the same rectangle as that twin, and just one of the pair
    /// should be active. The stretched areas fill the window, which lets their children use window
    /// coordinates and be switched as a group.
    /// </summary>
    private static void Setup(ObjectBuilder p)
    {
        p.Element(TrapSetupPopup.ScrollView, TroopScroll)
            .Kind()
            .Text("sys_total_label", "$str_ui_trap_held_total", 16f, 440f, 190f, 30f, JobWindowLayout.Muted)
            .Text(TrapSetupPopup.TotalText, string.Empty, 210f, 440f, 230f, 30f, UiLook.Style)
            .Text("sys_train_max_label", "$str_ui_troop_batch_max", 16f, 476f, 190f, 30f, JobWindowLayout.Muted)
            .Text(TrapSetupPopup.TrainMaxText, string.Empty, 210f, 476f, 180f, 30f, UiLook.Style)
            .Action(TrapSetupPopup.TrainingMaxButton, "?", UiLook.SecondaryButton, 400f, 474f, 40f, 34f)
            .Toggle(TrapSetupPopup.OpenInfoButton, string.Empty, t => t.Place(156f, 244f, 36f, 36f).With<Engine.UI.Image>(i => i.Color = UiLook.Secondary)
                .Label(TrapSetupPopup.InfoOpenImage, "i", l => l.Stretch(), UiLook.Style, Engine.UI.TextAnchor.MiddleCenter)
                .Label(TrapSetupPopup.InfoCloseImage, "X", l => l.Stretch().Inactive(), UiLook.Style, Engine.UI.TextAnchor.MiddleCenter), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
            .Element(TrapSetupPopup.InfoArea, a =>
            {
                // This panel is placed rather than stretched, so its children count from its own
                // corner: x 16 here is x 32 in the window. It starts at y 288, just under the info
                // toggle, which ends at 244 + 36 = 280, and therefore leaves the toggle free to
                // close it again.
                a.Place(16f, 288f, 430f, 300f).Inactive().With<Engine.UI.Image>(i => i.Color = UiLook.Header)
                    .Text(TrapSetupPopup.DescriptionText, string.Empty, 16f, 12f, 398f, 150f, JobWindowLayout.Small);
                // The short name becomes part of the element names: "att" gives
                // sys_att_info_label, sys_att_bar_bg and sys_att_fill_bar. The "_info" part keeps
                // the label distinct from sys_att_label in Kind. Fills start at 0 and need setting
                // by name.
                StatBar(a, "att", "$str_ui_trap_stat_attack", 180f);
                StatBar(a, "life", "$str_ui_trap_stat_life", 230f);
            })
            .Image("sys_bg_line", build: l => l.Place(452f, 236f, 2f, 420f).With<Engine.UI.Image>(JobWindowLayout.Passive), color: UiLook.Edge)
            .Element(TrapSetupPopup.SettingArea, s => s.Stretch().QuantityControls("sys_troop", 470f, 244f, 360f))
            .Element(TrapSetupPopup.ResourcesArea, r =>
            {
                r.Stretch();
                // Costs run left to right in steps of 172: icon 36 wide, text from 42 to 130, add
                // button from 132 to 168, then a gap of 4. Starting at 470, a fourth cost begins
                // at 986 and ends at 1154; a fifth would end at 1326, outside the 1200 wide
                // window.
                var left = 470f;
                foreach (var (_, text, icon, add) in TrapSetupPopup.Costs)
                {
                    r.Picture(icon, left, 310f, 36f, 36f).Text(text, string.Empty, left + 42f, 310f, 88f, 36f, UiLook.Style)
                        .Action(add, "+", UiLook.SecondaryButton, left + 132f, 310f, 36f, 36f);
                    left += 172f;
                }

                // The time sits on its own line below the costs, which end at 310 + 36 = 346, so
                // its place does not depend on how many costs there are.
                r.Text("sys_time_label", "$str_ui_troop_time", 470f, 360f, 120f, 32f, JobWindowLayout.Muted)
                    .Text(TrapSetupPopup.TimeText, string.Empty, 590f, 360f, 220f, 32f, UiLook.Style);
            })
            .Text(TrapSetupPopup.ImpossibleText, "$str_ui_trap_setup_impossible", 470f, 300f, 700f, 40f, UiLook.Style, inactive: true, centred: true)
            .Text(TrapSetupPopup.AlertText, string.Empty, 470f, 260f, 700f, 60f, UiLook.Style, inactive: true, centred: true)
            .Action(TrapSetupPopup.LevelUpButton, "$str_ui_level_up", UiLook.PrimaryButton, 700f, 340f, 260f, inactive: true)
            .Text(TrapSetupPopup.ProcessingText, string.Empty, 470f, 300f, 700f, 40f, UiLook.Style, inactive: true, centred: true)
            .Element(TrapSetupPopup.CompleteArea, a => a.Stretch().Inactive()
                .Text("sys_complete_label", "$str_ui_trap_setup_done", 470f, 300f, 700f, 40f, UiLook.Style, centred: true)
                .Action(TrapSetupPopup.CompleteButton, "$str_ui_troop_collect", UiLook.PrimaryButton, 710f, 350f, 220f))
            .Element(TrapSetupPopup.TearDownArea, t => t.Stretch()
                .Text("sys_teardown_label", "$str_ui_trap_teardown", 470f, 420f, 200f, 32f, JobWindowLayout.Muted)
                .QuantityControls("sys_teardown_troop", 470f, 456f, 240f)
                .Action(TrapSetupPopup.TearDownButton, "$str_ui_trap_teardown", UiLook.SecondaryButton, 1000f, 450f, 170f)
                .Action(TrapSetupPopup.TearDownButtonInactive, "$str_ui_trap_teardown", UiLook.SecondaryButton, 1000f, 450f, 170f, inactive: true))
            .Text(TrapSetupPopup.EmptyText, string.Empty, 470f, 440f, 700f, 40f, JobWindowLayout.Muted, inactive: true)
            .Action(TrapSetupPopup.TierUpgradeButton, "$str_ui_troop_tier_upgrade", UiLook.SecondaryButton, 16f, 596f, 220f)
            .Action(TrapSetupPopup.SummonButton, "$str_ui_trap_setup", UiLook.PrimaryButton, 700f, 596f, 220f)
            .Action(TrapSetupPopup.SummonButtonInactive, "$str_ui_trap_setup", UiLook.SecondaryButton, 700f, 596f, 220f, inactive: true)
            .Action(TrapSetupPopup.ImmediatelyButton, "$str_ui_trap_setup_now", UiLook.PrimaryButton, 940f, 596f, 230f)
            .Action(TrapSetupPopup.ImmediatelyButtonInactive, "$str_ui_trap_setup_now", UiLook.SecondaryButton, 940f, 596f, 230f, inactive: true)
            .Element(TrapSetupPopup.GoldCostArea, g => g.Stretch()
                .Picture("sys_gold_icon", 940f, 560f, 28f, 28f)
                .Text(TrapSetupPopup.GoldCostText, string.Empty, 974f, 558f, 200f, 32f, JobWindowLayout.Gold));
    }

    // The kinds side by side, scrolled sideways when they are more than the window holds (the window widens the
    // list to what its rows need).
    private static void TroopScroll(ObjectBuilder s)
    {
        // The scroll view needs references to two objects that exist only once the nested builders
        // have run. They are captured here and read in the ScrollView step, which must stay after
        // the Child call; moved before it, both would still be null.
        SceneObject viewport = null!;
        SceneObject content = null!;
        // The list's height is the entry height of the troop templates. The next element down is
        // the divider at y 236, so an entry taller than 236 - 72 = 164 would run into the details
        // below.
        s.Place(16f, 72f, 1168f, TroopTemplates.EntryHeight)
            .Child("Viewport", v =>
            {
                viewport = v.Object;
                v.Stretch().With<Engine.UI.RectMask>()
                    .Row(TrapSetupPopup.TroopList, r =>
                    {
                        content = r.Object;
                        r.Stretch().With<ToggleGroup>();
                    }, spacing: TrapSetupPopup.RowSpacing);
            })
            .With<ScrollView>(scroll =>
            {
                scroll.Viewport = viewport.GetComponent<Engine.UI.RectTransform>();
                scroll.Content = content.GetComponent<Engine.UI.RectTransform>();
                scroll.Vertical = false;
            });
    }

    // One stat of the kind in view: its name and a bar filled against the stat's full length.
    private static void StatBar(ObjectBuilder a, string name, string key, float top) => a
        .Text("sys_" + name + "_info_label", key, 16f, top, 120f, 30f, JobWindowLayout.Muted)
        .Image("sys_" + name + "_bar_bg", build: bar => bar.Place(140f, top + 6f, 270f, 18f).With<Engine.UI.Image>(JobWindowLayout.Passive)
            .Image("sys_" + name + "_fill_bar", build: f => f.Stretch(2f).With<Engine.UI.Image>(static i => { i.Type = Engine.UI.ImageType.Filled; i.FillAmount = 0f; i.RaycastTarget = false; }), color: UiLook.Primary), color: UiLook.Panel);

    /// <summary>
    /// Kind gives this window the same element names as the set-up window, so code here finds them
    /// through TrapSetupPopup's constants. ProcessingInfo groups the buttons and the gold cost, but
    /// the slider text and progress bar stand outside it: hiding the group leaves them visible. The
    /// complete label at y 300 overlaps the bar at 310, so the bar has to be hidden separately when
    /// the complete area is shown.
    /// </summary>
    private static void InProgress(ObjectBuilder p) => p
        .Kind()
        .Text(TrapSetupInProgressPopup.SliderText, string.Empty, 470f, 250f, 700f, 40f, UiLook.Style, centred: true)
        .ProgressBar(TrapSetupInProgressPopup.ProgressContainer, TrapSetupInProgressPopup.ProgressFill, TrapSetupInProgressPopup.RemainText, 470f, 310f, 700f)
        .Element(TrapSetupInProgressPopup.ProcessingInfo, s => s.Stretch()
            .Action(TrapSetupInProgressPopup.CancelButton, "$str_ui_troop_cancel", UiLook.SecondaryButton, 460f, 596f, 220f)
            .Action(TrapSetupInProgressPopup.AccelerationButton, "$str_ui_troop_speed_up", UiLook.SecondaryButton, 700f, 596f, 220f)
            .Action(TrapSetupInProgressPopup.ImmediatelyButton, "$str_ui_troop_finish_now", UiLook.PrimaryButton, 940f, 596f, 230f)
            .Picture("sys_gold_icon", 940f, 560f, 28f, 28f)
            .Text(TrapSetupInProgressPopup.GoldCostText, string.Empty, 974f, 558f, 200f, 32f, JobWindowLayout.Gold))
        .Element(TrapSetupInProgressPopup.CompleteArea, a => a.Stretch().Inactive()
            .Text("sys_complete_label", "$str_ui_trap_setup_done", 470f, 300f, 700f, 40f, UiLook.Style, centred: true)
            .Action(TrapSetupInProgressPopup.CompleteButton, "$str_ui_troop_collect", UiLook.PrimaryButton, 710f, 400f, 220f));
}
