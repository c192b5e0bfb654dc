/*
 * Shows the player's hospital while it has work running or waiting to be collected. OnInitialize
 * wires the listeners, buttons and window events; Activated then decides whether there is anything
 * to show and builds the troop rows once through MakeRows. From then on Redraw, run by both
 * OnUpdate and OnTick, renews only the progress, time, price and visible areas, and closes the
 * window once the work centre turns Ready. The speed-up, finish-now and cancel handlers check
 * IsTreatment again at the click, since it may have changed after the last redraw.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The hospital's running treatment: the troops under treatment as locked rows, the progress, the time left and the
/// gold to finish now, with speed-up, finish-now and cancel; once it has ended, its collection. A treated troop the
/// stock no longer holds is left out rather than shown empty.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class SanctumTreatmentProgressingWindow : LobbyUiBehaviour
{
    public const string TitleText = "sys_window_title";
    public const string TroopList = "sys_troops_list";
    public const string TotalText = "sys_total_text";
    public const string ProgressContainer = "sys_remain_time_slider_container";
    public const string ProgressFill = "sys_remain_time_slider";
    public const string RemainText = "sys_remain_time_to_complete_txt";
    public const string ProcessingInfo = "sys_processing_state_info";
    public const string GoldCostText = "sys_immediately_cost_text";
    public const string AccelerationButton = "sys_bottom_acceleration_btn";
    public const string ImmediatelyButton = "sys_immediately_doing_button";
    public const string CancelButton = "sys_processing_cancel_button";
    public const string CompleteArea = "sys_complete_container";
    public const string CompleteButton = "sys_complete_btn";

    public Hospital? Hospital => My.BuildingsAs.Hospital;

    /// <summary>
    /// MakeRows hides rows instead of removing them, so spare ones stay in the list and have to be
    /// filtered out here to keep them from the total.
    /// </summary>
    private IEnumerable<TroopHospitalEntry> Entries => List.GetAllEntries<TroopHospitalEntry>(TroopList).Where(static entry => entry.SceneObject.ActiveSelf);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.HospitalListening = true;
        Listener.PointListening = true;
        Listener.TroopListening = true;
        AddButtonClickHandler(AccelerationButton, OnClick_Acceleration);
        AddButtonClickHandler(ImmediatelyButton, OnClick_Immediately);
        AddButtonClickHandler(CancelButton, OnClick_Cancel);
        AddClosingButtonClickHandler(CompleteButton, () => PlayCommand<TroopTreatmentCompletion>(null, null, Hospital));
        SetImage("sys_gold_icon", "icon/point/gold");
        OnActivated += Activated;
        OnUpdate += Redraw;
        OnTick += Redraw;
    }

    private bool Activated()
    {
        // True both for a missing hospital and for one whose work centre is Ready; past this check
        // hospital is not null.
        if (Hospital is not { WorkCenter.Ready: false } hospital)
        {
            return false;
        }

        SetLabelText(TitleText, hospital.BuildingCenter.Active?.DisplayNameWithLevel ?? string.Empty);
        Ticking = true;
        MakeRows(hospital);
        return true;
    }

    private void MakeRows(Hospital hospital)
    {
        foreach (var entry in Entries)
        {
            entry.SceneObject.SetActive(false);
        }

        var rows = List.GetAllEntries<TroopHospitalEntry>(TroopList);
        var shown = 0;
        foreach (var record in hospital.Record.Records ?? [])
        {
            if (GameManager.Required.Managers.TroopManager.FindByInstanceId(record.InstanceId) is not { Data: not null } troop)
            {
                continue;
            }

            // Existing rows are refilled first and new ones added only when they run out: with 2
            // rows and 3 records, rows 0 and 1 are reused and the third is added. A record skipped
            // above does not advance shown, so it leaves no gap.
            var entry = shown < rows.Count ? rows[shown] : List.Add<TroopHospitalEntry>(TroopList);
            shown++;
            if (entry is not null)
            {
                entry.SceneObject.SetActive(true);
                // Locked, the row shows the soldiers under treatment as its whole count.
                entry.SetTroop(troop, record.Quantity, isLock: true);
                // Has to follow SetTroop, which takes the maximum from the troop's UnableCount:
                // with 30 under treatment and an UnableCount of 50, the row would read 30 / 50
                // instead of 30 / 30.
                entry.SetAvailableMaxValue(record.Quantity);
            }
        }

        // Widened to long because Sum over int throws on overflow; troops skipped above are not in
        // this total.
        SetLabelText(TotalText, string.Format(CultureInfo.CurrentCulture, "{0:N0}", Entries.Sum(static entry => (long)entry.Quantity)));
    }

    private void Redraw()
    {
        if (Hospital is not { } hospital || hospital.WorkCenter.Ready)
        {
            Close();
            return;
        }

        var running = hospital.WorkCenter.IsTreatment;
        SetActive(ProcessingInfo, running);
        SetActive(ProgressContainer, running);
        SetActive(RemainText, running);
        SetActive(CompleteArea, hospital.WorkCenter.Completed);
        SetFillAmount(ProgressFill, hospital.WorkCenter.Progress);
        SetLabelTimeString(RemainText, hospital.WorkCenter.RemainTime);
        SetLabelGoldQuantity(GoldCostText, hospital.WorkCenter.RequireTreatmentGoldCost);
    }

    private void OnClick_Acceleration()
    {
        if (Hospital is not { WorkCenter.IsTreatment: true } hospital)
        {
            return;
        }

        My.User?.HospitalCenter.SetAccelerationPopupData();
        // The popup's data and building are both put in place before Open, so they are there when
        // it starts.
        UiParameterContainer.Building = hospital.BuildingCenter.Active;
        UiSystem.Required.Open<AccelerationPopup>();
    }

    private void OnClick_Immediately()
    {
        if (Hospital is not { WorkCenter.IsTreatment: true } hospital)
        {
            return;
        }

        if (!hospital.WorkCenter.IsEnoughGold)
        {
            GoldShortagePopup.Ask();
            return;
        }

        PlayCommand<ImmediatelyDoneStartedTreatmentTroop>(null, null, hospital);
    }

    private void OnClick_Cancel()
    {
        if (Hospital is { WorkCenter.IsTreatment: true } hospital)
        {
            // Closing waits for the command's callback, so the window stays up while the
            // cancellation is being played.
            PlayCommand<TroopTreatmentCancellation>(_ => Close(), null, hospital);
        }
    }
}
