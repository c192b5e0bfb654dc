/*
 * Shows and steers one trap set-up that is under way or waiting to be collected. Activated puts
 * the trap into _trap, turns away one whose work centre is Ready and switches on ticking. Redraw,
 * run on updates and ticks alike, repaints from that trap and closes the window once it turns
 * Ready. The speed-up, finish and cancel handlers check again that the set-up is running before
 * they send a command or open another popup.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The trap tower's running set-up: the kind and quantity, the progress, the time left and the gold to finish now,
/// with speed-up, finish-now and cancel; once the job has ended, its collection. Redrawn each second.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class TrapSetupInProgressPopup : LobbyUiBehaviour
{
    public const string TitleText = "sys_window_title";
    public const string IllustImage = "sys_illust_image";
    public const string NameText = "sys_illust_name_text";
    public const string HeldText = "sys_quantity_value_text";
    public const string SliderText = "sys_slider_text";
    public const string ProgressContainer = "sys_remain_time_slider_container";
    public const string ProgressFill = "sys_remain_time_slider";
    public const string RemainText = "sys_remain_time_to_complete_txt";
    public const string ProcessingInfo = "sys_processing_state_info";
    public const string GoldCostText = "sys_immediately_processing_gold_cost_txt";
    public const string AccelerationButton = "sys_acceleration_button";
    public const string ImmediatelyButton = "sys_immediately_processing_button";
    public const string CancelButton = "sys_processing_cancel_button";
    public const string CompleteArea = "sys_complete_area";
    public const string CompleteButton = "sys_complete_btn";

    private Trap? _trap;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.TrapListening = true;
        Listener.TroopListening = true;
        Listener.PointListening = true;
        AddButtonClickHandler(AccelerationButton, OnClick_Acceleration);
        AddButtonClickHandler(ImmediatelyButton, OnClick_Immediately);
        AddButtonClickHandler(CancelButton, OnClick_Cancel);
        // The lambda reads _trap when clicked, not now, because handlers are registered before
        // Activated has chosen a trap.
        AddClosingButtonClickHandler(CompleteButton, () => PlayCommand<TrapSetupCompletion>(null, null, _trap));
        SetImage("sys_gold_icon", "icon/point/gold");
        OnActivated += Activated;
        OnUpdate += Redraw;
        OnTick += Redraw;
    }

    private bool Activated()
    {
        _trap = UiParameterContainer.Building?.TrapCenter.Active ?? My.BuildingsAs.Trap;
        // Matches a null trap as well as one that is Ready, so activation reports false when there
        // is no job to show.
        if (_trap is not { WorkCenter.Ready: false } trap)
        {
            return false;
        }

        // The title is written only here, so its level stays as it was on activation while Redraw
        // repaints the rest.
        var building = trap.BuildingCenter.Active;
        SetLabelText(TitleText, string.Format(CultureInfo.CurrentCulture, "Lv.{0} {1}", building?.LevelCenter.Level ?? 0, building?.Data?.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty));
        Ticking = true;
        return true;
    }

    private void Redraw()
    {
        if (_trap is not { } trap || trap.WorkCenter.Ready)
        {
            Close();
            return;
        }

        var kind = trap.TroopCenter.ActiveData;
        var name = kind?.DisplayName is { } key ? LocaleStringSystem.Text(key) : string.Empty;
        if (kind is not null)
        {
            SetImage(IllustImage, Data.TrapPathData.GetThumbnailPath(kind.TroopType, kind.Tier));
            SetLabelLocalString(TrapSetupPopup.TierText, "$str_ui_tier", kind.Tier);
            SetLabelQuantity(TrapSetupPopup.AttackText, kind.AttackPower);
            SetLabelQuantity(TrapSetupPopup.LifeText, kind.Life);
        }

        SetLabelText(NameText, name);
        // Counts the traps of this kind already held, not those being made; no user or no matching
        // record gives 0.
        SetLabelQuantity(HeldText, My.User?.TroopCenter.Trap.FirstOrDefault(t => t.Record.DataKey == trap.Record.SetupTrapDataKey)?.Count ?? 0);
        SetLabelLocalString(SliderText, "$str_info_format_label_crafting_trap_in_progress", name, trap.Record.SetupTrapQuantity);
        // When IsSetup turns false the timer parts are hidden, while the collect area follows
        // Completed on its own; both are reached only while the trap is not Ready.
        var running = trap.WorkCenter.IsSetup;
        SetActive(ProcessingInfo, running);
        SetActive(SliderText, running);
        SetActive(ProgressContainer, running);
        SetActive(RemainText, running);
        SetActive(CompleteArea, trap.WorkCenter.Completed);
        SetFillAmount(ProgressFill, trap.WorkCenter.Progress);
        SetLabelTimeString(RemainText, trap.WorkCenter.RemainTime);
        SetLabelGoldQuantity(GoldCostText, trap.WorkCenter.RequireImmeditelySetupGoldCost);
    }

    private void OnClick_Acceleration()
    {
        if (_trap is not { WorkCenter.IsSetup: true } trap)
        {
            return;
        }

        // Job data and building go into shared state before Open, so that they are in place when
        // the acceleration popup starts.
        My.User?.TrapCenter.SetAccelerationPopupData();
        UiParameterContainer.Building = trap.BuildingCenter.Active;
        UiSystem.Required.Open<AccelerationPopup>();
    }

    private void OnClick_Immediately()
    {
        if (_trap is not { WorkCenter.IsSetup: true } trap)
        {
            return;
        }

        // A shortage asks about gold instead and sends nothing, so the set-up keeps running.
        if (trap.WorkCenter.SetupGoldLacking)
        {
            GoldShortagePopup.Ask();
            return;
        }

        PlayCommand<TrapSetupFinish>(null, null, trap);
    }

    private void OnClick_Cancel()
    {
        if (_trap is not { WorkCenter.IsSetup: true } trap)
        {
            return;
        }

        // Close is handed to the command as a callback, so sending the cancellation does not by
        // itself shut the window.
        PlayCommand<TrapSetupCancellation>(_ => Close(), null, trap);
    }
}
