/*
 * Shows and steers the tier upgrade running in one barracks. Activate copies the barracks and the
 * kind being upgraded from UiParameterContainer.Barracks into fields, and the other methods work
 * from those copies, so the opener must set that barracks first. ShowProgress runs on each tick
 * and within Redraw, and switches between the running and the completed display. The buttons send
 * commands for the barracks, while OpenDetail and OnEntryToggled close the window and pass their
 * selection on through UiParameterContainer.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The tier upgrade a barracks is running: the kinds before and after, the progress with the time left, the gold to
/// finish at once, and cancel, speed-up, finish-now and collect. Without its barracks or rows it closes at once.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class TroopTierUpgradeCenterUpgradingWindow : LobbyUiBehaviour
{
    public const string TierInfoButton = "sys_tier_info_btn";
    public const string CancelButton = "sys_processing_cancel_button";
    public const string ImmediatelyButton = "sys_immediately_processing_button";
    public const string AccelerationButton = "sys_acceleration_button";
    public const string CompleteButton = "sys_complete_btn";
    public const string TroopList = "sys_troop_list";

    private Barracks? _barracks;
    /// <summary>
    /// Copied from the record's OldTroopKey on activation, so the pair of kinds on show stays the
    /// same if the record changes while the window is open.
    /// </summary>
    private long _currentUpgradingTroopDataKey;
    /// <summary>
    /// True from sending the finish-now command until its answer, success or failure. It blocks a
    /// second send and keeps the button disabled while ticks redraw the window.
    /// </summary>
    private bool _finishAwaited;

    private TroopData? UpgradingRow => DataCaches?.Troop.Find(_currentUpgradingTroopDataKey);

    /// <summary>
    /// Same category, one tier higher: for a tier 2 kind this is the tier 3 row. Null when the kind
    /// is unknown or has no higher tier.
    /// </summary>
    private TroopData? NextRow => UpgradingRow is { } current
        ? DataCaches?.Troop.Values.FirstOrDefault(row => row.TroopCategory == current.TroopCategory && row.Tier == current.Tier + 1)
        : null;

    private long GoldCost => _barracks?.WorkCenter.RequireImmeditelyTrainingGoldCost ?? 0;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.BarracksRequired = true;
        Listener.PointListening = true;
        Listener.UserListening = true;
        Listener.BarracksListening = true;
        AddButtonClickHandler(TierInfoButton, OpenDetail);
        AddButtonClickHandler(CancelButton, OnCancel);
        AddButtonClickHandler(ImmediatelyButton, OnFinishNow);
        AddButtonClickHandler(AccelerationButton, OnSpeedUp);
        // Completion is sent without callbacks, so this window does nothing of its own when the
        // answer comes.
        AddButtonClickHandler(CompleteButton, () =>
        {
            if (_barracks is { } barracks)
            {
                PlayCommand<TroopTrainingCompletion>(null, null, barracks);
            }
        });
        OnActivated += Activate;
        OnTick += ShowProgress;
        OnUpdate += Redraw;
        OnShutdown += () => List.Clear<TroopTrainingCenterEntry>(TroopList);
    }

    private bool Activate()
    {
        _barracks = UiParameterContainer.Barracks;
        // Must be set before the check below, because UpgradingRow and NextRow are both found
        // through this key.
        _currentUpgradingTroopDataKey = _barracks?.Record.OldTroopKey ?? 0;
        // Clears a wait left from an earlier showing, which would otherwise keep the finish-now
        // button disabled.
        _finishAwaited = false;
        if (_barracks is not { } barracks || UpgradingRow is not { } current || NextRow is not { } next)
        {
            Logger.WriteWarningLine("NOT EXIST : upgrading of {0}", _currentUpgradingTroopDataKey);
            return false;
        }

        // Ticks are needed just while the upgrade runs. A job that is already done gets its
        // display from Redraw.
        Ticking = barracks.WorkCenter.IsTroopTierUpgrading;
        var building = barracks.BuildingCenter.Active;
        SetLabelText("sys_title_text", string.Format(CultureInfo.CurrentCulture, "Lv.{0} {1}", building?.LevelCenter.Level ?? 0, building?.Data?.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty));
        SetActive("troop_desc_area", true);
        SetActive("sys_resources_area", false);
        SetActive("sys_troop_setting_area", false);
        SetActive("sys_info_area", false);
        SetLabelLocalString("sys_previous_title_text", current.DisplayName ?? string.Empty);
        SetLabelLocalString("sys_next_title_text", next.DisplayName ?? string.Empty);
        Find<Components.BaseTroopSlot>("sys_prev_troop_slot")?.Set(current);
        Find<Components.BaseTroopSlot>("sys_next_troop_slot")?.Set(next);
        ShowCount("sys_prev_tier_troop_count_text", current.Key);
        ShowCount("sys_next_tier_troop_count_text", next.Key);
        return true;
    }

    private void ShowCount(string name, long key)
    {
        var count = My.User?.TroopCenter.Find(key)?.Count ?? 0;
        // A count of zero leaves the label blank instead of showing 0, unlike the quantity text in
        // Redraw, which prints 0.
        if (count < 1)
        {
            SetLabelText(name, string.Empty);
        }
        else
        {
            SetLabelQuantity(name, count);
        }
    }

    private void Redraw()
    {
        // Comes before the check on the rows, since progress needs nothing but the barracks.
        ShowProgress();
        if (_barracks is { } barracks && UpgradingRow is { } current && NextRow is { } next)
        {
            TroopTierList.Show(this, TroopList, barracks, current.Key, OnEntryToggled);
            SetImage("sys_prev_illust_image", TroopPathData.GetIllustPath(current.TroopCategory, current.Tier));
            SetImage("sys_next_illust_image", TroopPathData.GetIllustPath(next.TroopCategory, next.Tier));
            SetLabelText("sys_quantity_value_text", string.Format(CultureInfo.CurrentCulture, "{0:N0}", My.User?.TroopCenter.Find(current.Key)?.Count ?? 0));
        }
    }

    private void ShowProgress()
    {
        if (_barracks is not { } barracks)
        {
            return;
        }

        var work = barracks.WorkCenter;
        SetActive("sys_processing_state_info", work.IsTroopTierUpgrading);
        SetActive("sys_remain_time_to_complete_txt", work.IsTroopTierUpgrading);
        SetActive("sys_complete_area", work.Completed);
        var name = UpgradingRow?.DisplayName is { } key ? LocaleStringSystem.Text(key) : string.Empty;
        if (work.IsTroopTierUpgrading)
        {
            var gold = GoldCost;
            // Missing gold counts as 0. Holding exactly the price is enough: 500 gold against a
            // cost of 500 keeps text_basic, while 499 turns the label to lacked.
            SetLabelGoldQuantity("sys_immediately_processing_gold_cost_txt", gold, (My.Resources.Gold?.Quantity ?? 0) < gold ? "lacked" : "text_basic");
            // Passes the elapsed part and the whole: with a total of 600 and 150 remaining, that
            // is 450 of 600.
            SetFillAmount("sys_remain_time_slider", TroopTrainingRules.Progress(work.TotalTime - work.RemainTime, work.TotalTime));
            SetLabelText("sys_remain_time_to_complete_txt", UiHelper.ConvertDateToString(work.RemainTime));
            SetLabelLocalString("sys_slider_text", "$str_ui_troop_upgrading", name, barracks.Record.TrainingTroopQuantity);
            // Taken from the flag on every tick, so disabling the button by hand in OnFinishNow
            // would not last without _finishAwaited.
            SetButtonEnable(ImmediatelyButton, !_finishAwaited);
            return;
        }

        // Reached when no tier upgrade is running: the bar is filled, the text changes to upgraded
        // and ticking stops, so later changes arrive through Redraw.
        SetFillAmount("sys_remain_time_slider", 1f);
        SetLabelLocalString("sys_slider_text", "$str_ui_troop_upgraded", name, barracks.Record.TrainingTroopQuantity);
        Ticking = false;
    }

    private void OnCancel() => UiSystem.Required.ShowOkCancelMessage("$str_ui_cancel_popup", () =>
    {
        // Checked when the player confirms, not when the question is shown. The local copy is then
        // used by the answer's callback, after this window has closed.
        if (_barracks is not { } barracks)
        {
            return;
        }

        // The window closes and the training window opens for the same barracks when the cancel
        // succeeds. On failure no handler is given and this window stays.
        PlayCommand<TroopUpgradeCancel>(_ =>
        {
            Close();
            UiSystem.Required.ShowToast("$str_ui_upgrade_cancel", Shared.DataRecords.ToastMessageType.Rally);
            UiParameterContainer.Barracks = barracks;
            UiSystem.Required.Open<TroopTrainingPopup>();
        }, null, barracks);
    });

    private void OnFinishNow()
    {
        // Also covers a missing barracks, as the pattern fails on null. A press during an
        // unanswered request is dropped.
        if (_barracks is not { WorkCenter.IsTraining: true } barracks || _finishAwaited)
        {
            return;
        }

        if (barracks.WorkCenter.TrainingGoldLacking)
        {
            TroopGoldShortage.Tell();
            return;
        }

        // Set before the command is played, so an answer that arrives during the call can't be
        // overwritten by it.
        _finishAwaited = true;
        SetButtonEnable(ImmediatelyButton, false);
        // Success clears the flag alone, because the next ShowProgress decides what the button and
        // areas look like. Failure also enables the button at once so the player can try again.
        PlayCommand<ImmediatelyDoneStartedTrainingTroop>(_ => _finishAwaited = false, _ =>
        {
            _finishAwaited = false;
            SetButtonEnable(ImmediatelyButton, true);
        }, barracks);
    }

    private void OnSpeedUp()
    {
        if (_barracks is not { } barracks)
        {
            return;
        }

        My.User?.BarracksCenter.SetAccelerationPopupData(barracks.Record.InstanceId, barracks.CurrentLevelData.BarracksType);
        UiSystem.Required.Open<AccelerationPopup>();
    }

    private void OpenDetail()
    {
        Close();
        // Return in the detail window looks for this type on top of PreviousUI, pops it and opens
        // this window again.
        UiParameterContainer.PreviousUI.Push(this);
        UiParameterContainer.SelectedTierUpgradeTroopDataKey = _currentUpgradingTroopDataKey;
        if (_barracks is { } barracks)
        {
            // The detail window finds its barracks by type, not by reference, so the type has to
            // be set before it opens.
            UiParameterContainer.BarracksType = barracks.BuildingCenter.BarracksType;
        }

        UiSystem.Required.Open<TroopTierUpgradeCenterDetailInfoWindow>();
    }

    private void OnEntryToggled(SubUiBehaviour entry, string control, bool isOn)
    {
        // A null result means the toggle calls for no change of window. Key 0 stands in when the
        // upgrading row is not found.
        if (TroopTierList.Picked(entry, control, isOn, UpgradingRow?.Key ?? 0) is not { } row)
        {
            return;
        }

        Close();
        UiParameterContainer.SelectedTierUpgradeTroopDataKey = row.Key;
        UiParameterContainer.SelectedTroopDataKey = row.Key;
        UiParameterContainer.Barracks = _barracks;
        UiSystem.Required.Open<TroopTrainingPopup>();
    }
}
