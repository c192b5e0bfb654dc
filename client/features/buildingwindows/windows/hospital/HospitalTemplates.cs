/*
 * Registers the templates of the hospital's three windows and of the troop row. Sanctuary and
 * Progressing both start from Rows, which builds the scrolling troop list on the left, and then
 * add their own controls in the column from x 768 to 1178. Control names come from the window and
 * row classes or are spelled out here, and those classes reach the controls by these names at run
 * time, so both sides must agree.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The hospital's windows: the wounded to treat, the running treatment, its finish-now popup, and their troop rows.</summary>
[TemplateSet]
public static class HospitalTemplates
{
    public static readonly string SanctuaryPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/sanctuary_popup";
    public static readonly string ProgressingPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/sanctum_treatment_progressing_window";
    public static readonly string FinishNowPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/treatment_immediate_complete_popup";
    public static readonly string EntryPath = RowLists.SubFolder + "troop_hospital_entry";

    /// <summary>
    /// The row is narrower than the 716-wide scroll view that Rows gives the list, which leaves 16
    /// units over.
    /// </summary>
    public const float EntryWidth = 700f;
    public const float EntryHeight = 96f;

    /// <summary>
    /// Holds the list background, x 16 to 748, and the right column, x 768 to 1178; the positions
    /// below are fixed numbers and do not follow a change made here.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1200f, 680f);

    // A cost line the player is short of shakes when a treatment is asked for.
    private static readonly AnimatorController Shake = TriggeredClips.Create("hospital_resource_cost", (SanctuaryPopup.InsufficientTrigger, "hospital_resource_cost_insufficient", 0.4f));

    public static void Register()
    {
        // The title is left empty because SanctuaryPopup writes the building's name and level into
        // the header at each opening.
        TemplateRegistry.Register(SanctuaryPath, b => b.Window(WindowSize, string.Empty, Sanctuary));
        TemplateRegistry.Register(ProgressingPath, b => b.Window(WindowSize, string.Empty, Progressing));
        // The names come from the popup's own class, so the shared layout can serve other jobs
        // whose popups name their controls differently.
        TemplateRegistry.Register(FinishNowPath, b => b.FinishNowPopup("$str_ui_treatment_immediate_complete", TreatmentImmediateCompletePopup.RemainTimeText, TreatmentImmediateCompletePopup.RequireGoldText, TreatmentImmediateCompletePopup.ImmediatelyButton));
        TemplateRegistry.Register(EntryPath, Entry);
    }

    // The rows, in a scrolling column on the left.
    private static ObjectBuilder Rows(this ObjectBuilder p) => p
        .Image("sys_list_bg", build: l => l.Place(16f, 72f, 732f, 592f).With<Image>(JobWindowLayout.Passive), color: UiLook.Header)
        .Element("sys_scroll_view", s => s.Place(24f, 80f, 716f, 576f)
            .Column(SanctuaryPopup.TroopList, c => c.Stretch(), spacing: 8f))
        .Image(SanctuaryPopup.ListDim, build: d => d.Place(16f, 72f, 732f, 592f).With<Image>(JobWindowLayout.Passive).Inactive(), color: UiLook.Backdrop)
        .Text(SanctuaryPopup.NoWoundedText, "$str_ui_hospital_no_wounded", 16f, 340f, 732f, 40f, UiLook.Style, inactive: true, centred: true);

    /// <summary>
    /// Builds the treatment window. Controls that stand in for each other, such as the treat button
    /// and its disabled twin, share one place, and SanctuaryPopup shows one of the two.
    /// </summary>
    private static void Sanctuary(ObjectBuilder p)
    {
        p.Rows()
            .Text("sys_capacity_label", "$str_ui_hospital_capacity", 768f, 80f, 200f, 30f, JobWindowLayout.Muted)
            .Text(SanctuaryPopup.MaxCountText, string.Empty, 968f, 80f, 210f, 30f, UiLook.Style)
            .Image("sys_total_bg", build: bar => bar.Place(768f, 118f, 410f, 32f)
                .Image(SanctuaryPopup.TotalFill, build: f => f.Stretch(3f).With<Image>(static i => { i.Type = ImageType.Filled; i.FillAmount = 0f; i.RaycastTarget = false; }), color: UiLook.Increase), color: UiLook.Header)
            .Text(SanctuaryPopup.TotalText, string.Empty, 768f, 118f, 410f, 32f, UiLook.Style, centred: true)
            .Text("sys_speed_label", "$str_ui_hospital_speed", 768f, 164f, 200f, 30f, JobWindowLayout.Muted)
            .Text(SanctuaryPopup.SpeedText, string.Empty, 968f, 164f, 210f, 30f, UiLook.Style)
            .Element("sys_resource_cost", r =>
            {
                // Stretched over the panel, so the lines inside can go on using the panel's own
                // coordinates.
                r.Stretch();
                // The four costs start at 208, 248, 288 and 328; the last ends at 360, just above
                // the time label at 372. A fifth would run into it.
                var top = 208f;
                foreach (var (name, _, _) in SanctuaryPopup.Costs)
                {
                    // Icon and text count from the line's corner, because they are its children
                    // and shake with it. The "+" button is added to the outer element instead, at
                    // 768 + 250 + 8 = 1026, and stays still. SanctuaryPopup builds the same names
                    // from Costs: food gives sys_food_cost, sys_food_cost_icon, sys_food_cost_text
                    // and sys_food_lack_btn.
                    r.Element("sys_" + name + "_cost", c => c.Place(768f, top, 250f, 32f).WithAnimator(Shake)
                        .Picture("sys_" + name + "_cost_icon", 0f, 0f, 32f, 32f)
                        .Text("sys_" + name + "_cost_text", string.Empty, 40f, 0f, 200f, 32f, UiLook.Style))
                        .Action("sys_" + name + "_lack_btn", "+", UiLook.SecondaryButton, 1026f, top, 36f, 32f);
                    top += 40f;
                }
            })
            .Text("sys_time_label", "$str_ui_troop_time", 768f, 372f, 120f, 30f, JobWindowLayout.Muted)
            .Text(SanctuaryPopup.TimeText, string.Empty, 888f, 372f, 290f, 30f, UiLook.Style)
            .Action(SanctuaryPopup.SelectAllButton, "$str_ui_hospital_select_all", UiLook.SecondaryButton, 768f, 416f, 200f, 52f)
            .Action(SanctuaryPopup.DismissButton, "$str_ui_hospital_dismiss", UiLook.SecondaryButton, 978f, 416f, 200f, 52f)
            .Action(SanctuaryPopup.BuildWardButton, "$str_ui_hospital_build_ward", UiLook.SecondaryButton, 768f, 476f, 200f, 52f)
            .Action(SanctuaryPopup.LevelUpButton, "$str_ui_hospital_level_up", UiLook.SecondaryButton, 978f, 476f, 200f, 52f)
            .Action(SanctuaryPopup.InfoButton, "?", UiLook.SecondaryButton, 1130f, 76f, 48f, 40f)
            .Action(SanctuaryPopup.TreatButton, "$str_ui_hospital_treat", UiLook.PrimaryButton, 768f, 600f, 200f)
            .Action(SanctuaryPopup.TreatButtonDisabled, "$str_ui_hospital_treat", UiLook.SecondaryButton, 768f, 600f, 200f, inactive: true)
            .Action(SanctuaryPopup.ImmediatelyButton, "$str_ui_hospital_treat_now", UiLook.PrimaryButton, 978f, 600f, 200f)
            .Action(SanctuaryPopup.ImmediatelyButtonDisabled, "$str_ui_hospital_treat_now", UiLook.SecondaryButton, 978f, 600f, 200f, inactive: true)
            .Picture("sys_gold_icon", 978f, 560f, 28f, 28f)
            .Text(SanctuaryPopup.GoldCostText, string.Empty, 1012f, 558f, 166f, 32f, JobWindowLayout.Gold)
            .Element("sys_complete_container", c => c.Place(768f, 540f, 10f, 10f).Inactive())
            .GuideMark("sys_quest_guide");
    }

    /// <summary>
    /// ProcessingInfo and CompleteArea both fill the panel, the second hidden at first. They are
    /// meant to take turns: the collect button, x 868 to 1088, would overlap the finish-now button
    /// that begins at 978. The progress bar belongs to neither, so switching them leaves it alone.
    /// </summary>
    private static void Progressing(ObjectBuilder p) => p
        .Rows()
        .Text("sys_treating_label", "$str_ui_hospital_treating", 768f, 80f, 240f, 30f, JobWindowLayout.Muted)
        .Text(SanctumTreatmentProgressingWindow.TotalText, string.Empty, 1008f, 80f, 170f, 30f, UiLook.Style)
        .ProgressBar(SanctumTreatmentProgressingWindow.ProgressContainer, SanctumTreatmentProgressingWindow.ProgressFill, SanctumTreatmentProgressingWindow.RemainText, 768f, 130f, 410f)
        .Element(SanctumTreatmentProgressingWindow.ProcessingInfo, s => s.Stretch()
            .Action(SanctumTreatmentProgressingWindow.CancelButton, "$str_ui_troop_cancel", UiLook.SecondaryButton, 768f, 520f, 200f, 52f)
            .Action(SanctumTreatmentProgressingWindow.AccelerationButton, "$str_ui_troop_speed_up", UiLook.SecondaryButton, 978f, 520f, 200f, 52f)
            .Action(SanctumTreatmentProgressingWindow.ImmediatelyButton, "$str_ui_troop_finish_now", UiLook.PrimaryButton, 978f, 600f, 200f)
            .Picture("sys_gold_icon", 978f, 472f, 28f, 28f)
            .Text(SanctumTreatmentProgressingWindow.GoldCostText, string.Empty, 1012f, 470f, 166f, 32f, JobWindowLayout.Gold))
        .Element(SanctumTreatmentProgressingWindow.CompleteArea, a => a.Stretch().Inactive()
            .Text("sys_complete_label", "$str_ui_hospital_treatment_done", 768f, 200f, 410f, 40f, UiLook.Style, centred: true)
            .Action(SanctumTreatmentProgressingWindow.CompleteButton, "$str_ui_troop_collect", UiLook.PrimaryButton, 868f, 600f, 220f));

    /// <summary>
    /// Lays out one troop row across its 700 units: slot 8 to 88, texts from 100, then minus
    /// button, slider and plus button from 370 to 646, and the remove button in the top corner, 654
    /// to 694. Size and Layout get the same figures, so the list column reserves just the space the
    /// row draws in. The slider moves in whole numbers because it counts troops.
    /// </summary>
    private static void Entry(ObjectBuilder b) => b
        .With<TroopHospitalEntry>()
        .Size(EntryWidth, EntryHeight).Layout(EntryWidth, EntryHeight)
        .Image("sys_entry_bg", build: i => i.Stretch().With<Image>(JobWindowLayout.Passive), color: UiLook.Panel)
        .Element(TroopHospitalEntry.Slot, s => BlockTemplates.TroopSlotBlock(s).Place(8f, 8f, 80f, 80f))
        .Text(TroopHospitalEntry.NameText, string.Empty, 100f, 8f, 260f, 30f, UiLook.Style)
        .Text(TroopHospitalEntry.WoundedText, string.Empty, 100f, 42f, 260f, 26f, JobWindowLayout.Muted)
        .Text(TroopHospitalEntry.QuantityText, string.Empty, 370f, 8f, 200f, 30f, JobWindowLayout.Gold)
        .Action(TroopHospitalEntry.DecreaseButton, "-", UiLook.SecondaryButton, 370f, 44f, 40f, 40f)
        .Slider(TroopHospitalEntry.Slider, s => s.Place(418f, 50f, 180f, 28f).With<Slider>(static x => x.WholeNumbers = true), UiLook.Style)
        .Action(TroopHospitalEntry.IncreaseButton, "+", UiLook.SecondaryButton, 606f, 44f, 40f, 40f)
        .Action(TroopHospitalEntry.RemoveButton, "X", UiLook.SecondaryButton, 654f, 8f, 40f, 40f);
}
