/*
 * Follows one job from opening to end. Activation copies the opener's parameters into fields and
 * drops the former choice; an update then brings the rows in line with the owned items over
 * several frames and picks a default. A row toggle, the plus and minus buttons and the slider all
 * lead to UpdateCurrentInformation, which derives the preview and the usable count. A click on use
 * is only noted, and the next draw hands it to DoAccel, which shares _awaitingUse, _itemUsed and
 * _cliendEndTime with the handlers here. A schedule change reads the job's end again, then picks
 * anew or closes.
 */
using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The speed-up window of a running city job: the speed-up items that fit it, how many to use, the gold that finishes it
/// at once and, for a level-up within the free allowance, the free finish. The opener fills the window's parameters;
/// the window plays the job owner's commands and follows the job's end as its record changes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed partial class AccelerationPopup : LobbyUiBehaviour
{
    public const string TitleText = "sys_acceleration_window_title_txt";
    public const string TitleKey = "$str_ui_level_up_speed";
    public const string ItemList = "sys_item_list";
    public const string QuantitySlider = "sys_item_quantity_slider";
    public const string DecreaseButton = "sys_item_quantity_decrease_btn";
    public const string IncreaseButton = "sys_item_quantity_increase_btn";
    public const string QuantityText = "sys_item_quantity_txt";
    public const string UseButton = "sys_use_btn";
    public const string UseSound = "audio/sfx/alert/speed_up";
    public const string ImmediatelyButton = "sys_immediately_complete_btn";
    public const string GoldText = "sys_immediately_complete_gold_txt";
    public const string FreeButton = "sys_free_btn";
    public const string ShopButton = "sys_shop_move_btn";
    public const string GoToShop = "sys_go_to_shop";
    public const string RemainText = "sys_remained_time_to_complete_txt";
    public const string ItemTimeText = "sys_item_time_txt";
    public const string TotalAccelText = "sys_total_accel_time_txt";
    public const string RemainSlide = "sys_remained_time_to_complete_slide";
    public const string EffectSlide = "sys_acceleration_effect_slide";
    public const string FreeSlide = "sys_freecomplete_effect_slide";
    public const string NormalButtons = "sys_normal_buttons";
    public const string TotalTime = "sys_totaltime";
    public const string LackedButtons = "sys_lacked_buttons";
    public const string NoItemsText = "sys_no_items_txt";
    public const string AccTimeText = "sys_acc_time_txt";
    public const string QuestGuide = "sys_quest_guide";
    public const string IndicatorStep = "AccelerationPopup";
    public const long ShopItemKey = ItemKey.Stackable.Acceleration1;
    public const string WillFullLine = "-------------- DoAccel : willFull";

    /// <summary>How long one frame may spend adding rows before the rest waits for the next frame.</summary>
    public const double RowBudgetSeconds = 0.020;

    private long _accelerationObjectInstanceId;
    private AccelerationTargetType _accelerationType;
    private string _buildingAccelerationType = string.Empty;
    private string _buildingType = string.Empty;
    /// <summary>
    /// Raised by the use button and lowered by the next draw, so several clicks between two draws
    /// start one use.
    /// </summary>
    private bool _clicked;
    /// <summary>
    /// The end the window predicts. It starts equal to _endTime, and DoAccel moves it as soon as a
    /// use is played, whereas _endTime waits for the schedule change.
    /// </summary>
    private DateTime _cliendEndTime;
    private DateTime _endTime;
    private bool _fullRequested;
    /// <summary>
    /// True from the start of a use until the next schedule change or a failure; it tells that
    /// change to choose a new default.
    /// </summary>
    private bool _itemUsed;
    private long _previewTime;
    private Stackable? _selected;
    private TimeSpan _totalTime;
    private bool _updating;
    private bool _rerunPending;
    /// <summary>
    /// Holds back a second use until the first one's callback has run, and keeps the use button off
    /// when the count is changed meanwhile.
    /// </summary>
    private bool _awaitingUse;
    private TimeSpan _freeComplete;
    /// <summary>
    /// Activation does not clear this set, so an item is warned of once in the window object's
    /// life, not once per opening.
    /// </summary>
    private readonly HashSet<long> _warnedWorthless = [];
    private readonly SpeedUpShownFigures _figures = new();

    public int CurrentItemQuantity { get; private set; }

    public int UsableQuantity { get; private set; }

    public Stackable? Selected => _selected;

    public long PreviewSeconds => _previewTime;

    public DateTime EndTime => _endTime;

    public bool Updating => _updating;

    /// <summary>The number of item list runs since the window object was made.</summary>
    public int ListRuns { get; private set; }

    /// <summary>
    /// Built from the fields on each read, so it names the job of the present opening.
    /// </summary>
    public SpeedUpTarget Target => new(_accelerationType, _accelerationObjectInstanceId, _buildingType, _buildingAccelerationType);

    /// <summary>
    /// Measured against the clock on each read, and negative once the end has passed.
    /// </summary>
    public TimeSpan RemainTime => _endTime - TimeHelper.UtcNow;

    public IReadOnlyList<AccelerationItem> AllEntries => List.GetAllEntries<AccelerationItem>(ItemList);

    /// <summary>
    /// The local player's speed-up items for the window's job, owned at least once, exact kind first, then the most minutes
    /// first. An item worth no time is left out (said once per item).
    /// </summary>
    public IEnumerable<Stackable> StackablesByAccelerationType =>
        My.Stackables.Where(item => Fits(item) && item.Quantity > 0 && Worth(item))
            .OrderBy(item => Exact(item) ? 0 : 1)
            .ThenByDescending(static item => item.Value);

    private double FreeSeconds => _freeComplete.TotalSeconds;

    /// <summary>True while a level-up's time left lies within the free allowance.</summary>
    public bool FreeCompleteStatus =>
        _accelerationType == AccelerationTargetType.Build && _buildingAccelerationType == SpeedUpTarget.LevelUp
        && FreeSeconds > 0 && FreeSeconds > RemainTime.TotalSeconds;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        LobbyScheduleEndTimeChangedListening = true;
        Listener.IndicatorListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(UseButton, UseSound, OnUseButtonClicked);
        AddButtonClickHandler(ImmediatelyButton, OnClick_ImmediatelyCompleteButton);
        AddClosingButtonClickHandler(FreeButton, OnClick_FreeUseButton);
        AddButtonClickHandler(ShopButton, OnClick_GoToShopButton);
        AddButtonClickHandler(IncreaseButton, OnClick_ItemQuantityIncrease);
        AddButtonClickHandler(DecreaseButton, OnClick_ItemQuantityDecrease);
        AddSliderValueChangeHandler(QuantitySlider, OnValueChanged_ItemQuantitySlider);
        foreach (var shown in new[] { AccTimeText, DecreaseButton, IncreaseButton, QuantitySlider, QuantityText, ItemTimeText })
        {
            SetActive(shown, true);
        }

        SetLabelText(TitleText, Localized(TitleKey));
        SetImage("sys_gold_icon", "icon/point/gold");
        OnActivated += OnActivatedWindow;
        OnUpdate += OnUpdateWindow;
        OnDraw += OnDrawWindow;
        OnLobbyScheduleChanged += OnLobbyScheduleChangedWindow;
        OnClose += () =>
        {
            IndicatorSystem.Required.ShutdownIndicator(IndicatorStep);
            return true;
        };
        OnShutdown += () => IndicatorSystem.Required.ShutdownIndicator(IndicatorStep);
    }

    private bool OnActivatedWindow()
    {
        _accelerationObjectInstanceId = UiParameterContainer.AccelerationObjectInstanceId;
        _accelerationType = UiParameterContainer.AccelerationTargetType;
        var build = _accelerationType == AccelerationTargetType.Build;
        // For a job that is not a building's, the building fields are blanked and the allowance is
        // zero, so parameters left from an earlier building job cannot turn on the free finish or
        // the tear-down price.
        _buildingType = build ? UiParameterContainer.BuildingType ?? string.Empty : string.Empty;
        _buildingAccelerationType = build ? UiParameterContainer.BuildingAccelerationType ?? string.Empty : string.Empty;
        _freeComplete = build ? UiParameterContainer.FreeCompleteTime : TimeSpan.Zero;
        _endTime = _cliendEndTime = UiParameterContainer.LobbyScheduleEndTime;
        _totalTime = UiParameterContainer.LobbyScheduleTotalTime;
        _itemUsed = _updating = _fullRequested = _clicked = _awaitingUse = _rerunPending = false;

        // An earlier opening's choice is no choice for this job: nothing is usable until the list has chosen again.
        _selected = null;
        CurrentItemQuantity = 0;
        UsableQuantity = 0;
        _previewTime = 0;
        _figures.Forget();
        SetButtonEnable(UseButton, false);
        return true;
    }

    private void OnUpdateWindow()
    {
        StartItemList();
        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator(IndicatorStep));
    }

    /// <summary>
    /// Lets one list run go at a time. Updates that arrive during a run, however many, are folded
    /// into a single further run.
    /// </summary>
    private void StartItemList()
    {
        if (_updating)
        {
            _rerunPending = true;
            return;
        }

        _updating = true;
        StartAsync(OnUpdateItems());
    }

    private IEnumerator OnUpdateItems()
    {
        ListRuns++;
        // The loop walks a copy, as rows are shut down and frames pass while it runs.
        foreach (var row in AllEntries.ToList())
        {
            if (row.Item is not { Quantity: >= 1 } item || !Fits(item) || !Worth(item))
            {
                row.Shutdown();
                yield return new WaitForEndOfFrame();
            }
        }

        // Rows that survived the first loop are kept, and their items are left out of the adding
        // below, so no item gets two rows.
        var shown = AllEntries.Where(static row => row.IsActiveAndEnabled).Select(static row => row.Item).OfType<Stackable>().ToHashSet();
        var adding = StackablesByAccelerationType.Where(item => !shown.Contains(item)).ToList();
        var group = Find<ToggleGroup>(ItemList);
        var started = EngineTime.RealTimeSinceStartupAsDouble;
        foreach (var item in adding)
        {
            if (List.Add<AccelerationItem>(ItemList, row =>
                {
                    row.Item = item;
                    row.ToggleGroup = group;
                    row.OnToggled += OnRowToggled;
                }) is not { } row)
            {
                // A row that cannot be made ends the adding only; the sorting and the default
                // choice still run on the rows there are.
                break;
            }

            row.Open();
            // The budget is checked after each row, so at least one is added per frame. With rows
            // of 6 ms, the fourth brings the time to 24 ms, past the 20 ms budget, and the rest
            // wait a frame with the clock started again.
            if (EngineTime.RealTimeSinceStartupAsDouble - started > RowBudgetSeconds)
            {
                yield return new WaitForEndOfFrame();
                started = EngineTime.RealTimeSinceStartupAsDouble;
            }
        }

        // Kept and new rows now stand together, so the list is sorted again by the keys of
        // StackablesByAccelerationType; a row without an item counts as not exact and worth 0.
        List.Sort<AccelerationItem>(ItemList, all => all.OrderBy(row => row.Item is { } item && Exact(item) ? 0 : 1).ThenByDescending(static row => row.Item?.Value ?? 0));
        UpdateSelectedItem();
        // Lowered before the restart below: with it still up, StartItemList would only note
        // another rerun and no run would follow.
        _updating = false;
        if (_rerunPending)
        {
            _rerunPending = false;
            StartItemList();
        }
    }

    /// <summary>The default choice: the biggest item that does not pass the time left, else the smallest that does.</summary>
    private void UpdateSelectedItem()
    {
        // The allowance is taken off first, so the default aims at the moment the free finish
        // opens. With 130 minutes left and 5 free, 125 remain; of items of 60 and 180 minutes the
        // 60 is picked, and Default gives floor(125 / 60) = 2 if two are owned.
        var remainMinutes = (RemainTime - _freeComplete).TotalMinutes;
        var live = AllEntries.Where(static row => row.IsActiveAndEnabled && row.Item is { Quantity: >= 1 }).ToList();
        // Among items that fit, the exact kind goes before size, so an exact 5 beats a 60 for all
        // kinds. Among those that overshoot, the smallest wins and the kind only breaks a tie.
        var pick = live.Where(row => row.Item!.Value <= remainMinutes)
                .OrderBy(row => Exact(row.Item!) ? 0 : 1).ThenByDescending(static row => row.Item!.Value).FirstOrDefault()
            ?? live.Where(row => row.Item!.Value > remainMinutes)
                .OrderBy(static row => row.Item!.Value).ThenBy(row => Exact(row.Item!) ? 0 : 1).FirstOrDefault();
        if (pick?.Item is not { } item)
        {
            CurrentItemQuantity = 0;
            UpdateCurrentInformation(null, 0);
            return;
        }

        Choose(pick, item);
        // Set after the row is selected, so this count stands even if selecting the row runs the
        // toggle handler, which counts without the allowance. An item that overshoots gets 1, as
        // Default raises a floor of 0.
        CurrentItemQuantity = SpeedUpCounts.Default(remainMinutes, item.Value, item.Quantity);
        UpdateCurrentInformation(item, CurrentItemQuantity);
    }

    private void OnRowToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (name == AccelerationItem.ItemToggle && row is AccelerationItem entry)
        {
            AccelerationBuildingLevelUp_OnToggled(entry, name, isOn);
        }
    }

    /// <summary>A tapped row counts its default from the whole time left, the allowance not taken off.</summary>
    public void AccelerationBuildingLevelUp_OnToggled(AccelerationItem row, string name, bool isOn)
    {
        ArgumentNullException.ThrowIfNull(row);
        row.Select = isOn;
        // A row switched off changes neither the chosen item nor the count; the row switched on
        // sets both.
        if (!isOn || row.Item is not { } item)
        {
            return;
        }

        _selected = item;
        CurrentItemQuantity = SpeedUpCounts.Default(RemainTime.TotalMinutes, item.Value, item.Quantity);
        UpdateCurrentInformation(item, CurrentItemQuantity);
    }

    private void Choose(AccelerationItem row, Stackable item)
    {
        _selected = item;
        row.Select = true;
    }

    /// <summary>
    /// Redraws all that depends on the choice. It does not store the count, so callers set
    /// CurrentItemQuantity themselves.
    /// </summary>
    public void UpdateCurrentInformation(Stackable? item, int count)
    {
        var with = item is not null;
        _previewTime = item is null ? 0 : SpeedUpCounts.PreviewSeconds(item.Value, count);
        // Rounded up where the default is rounded down: 125 minutes are 7500 seconds, and 7500 /
        // 3600 gives 3 items of 60 minutes, one more than the default 2, if that many are owned.
        UsableQuantity = item is null ? 0 : SpeedUpCounts.Usable((RemainTime - _freeComplete).TotalSeconds, item.Value, item.Quantity);
        foreach (var control in new[] { QuantityText, NormalButtons, QuantitySlider, DecreaseButton, IncreaseButton, TotalTime })
        {
            SetActive(control, with);
        }

        SetActive(LackedButtons, !with);
        SetActive(NoItemsText, !with);
        SetButtonEnable(GoToShop, !with);
        // The range is set before the slider's value further down, so that value is placed in the
        // new item's range.
        SetSliderMinMax(QuantitySlider, 0f, UsableQuantity);
        SetLabelText(QuantityText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, UsableQuantity));
        // The last item may overshoot, so the time left after the use is held at zero.
        SetLabelTimeString(ItemTimeText, TimeSpan.FromSeconds(Math.Max(0, RemainTime.TotalSeconds - _previewTime)));
        _figures.Forget();
        SetLabelTimeString(TotalAccelText, TimeSpan.FromSeconds(_previewTime));
        SetButtonEnable(UseButton, count > 0 && !_awaitingUse);
        SetActive(EffectSlide, _previewTime > 0);
        SetActive(FreeSlide, FreeSeconds > 0);
        SetSlideValue(QuantitySlider, Math.Min(count, UsableQuantity));
        // The bar counts the time already done and the preview together: 60 minutes done and 60
        // previewed of 180 fill two thirds.
        SetFillAmount(EffectSlide, SpeedUpCounts.Share(ElapsedSeconds + _previewTime, _totalTime.TotalSeconds));
        SetFillAmount(FreeSlide, SpeedUpCounts.Share(FreeSeconds, _totalTime.TotalSeconds));
    }

    /// <summary>
    /// Derived from the time left, so time saved by items counts as done once _endTime moves.
    /// </summary>
    private double ElapsedSeconds => (_totalTime - RemainTime).TotalSeconds;

    public void OnClick_ItemQuantityIncrease() => ChangeCount(Math.Min(UsableQuantity, CurrentItemQuantity + 1));

    /// <summary>
    /// The inner minimum matters when the usable count has shrunk: with a count of 5 and 2 usable,
    /// one step down gives 2. At 0 the use button goes off.
    /// </summary>
    public void OnClick_ItemQuantityDecrease() => ChangeCount(Math.Max(0, Math.Min(UsableQuantity, CurrentItemQuantity - 1)));

    public void OnValueChanged_ItemQuantitySlider(float value)
    {
        // The cast drops the fraction, so 2.9 counts as 2.
        var count = (int)value;
        CurrentItemQuantity = Math.Min(UsableQuantity, count);
        if (_selected is not null)
        {
            UpdateCurrentInformation(_selected, count);
        }
    }

    private void ChangeCount(int count)
    {
        CurrentItemQuantity = count;
        if (_selected is not null)
        {
            UpdateCurrentInformation(_selected, count);
        }
    }

    /// <summary>The gold that finishes the job now; none without a kingdom to price it.</summary>
    public long? GetRequireGoldCost()
    {
        // A tear-down has a set price that does not depend on the time left; other jobs are priced
        // by the seconds beyond the allowance.
        if (_accelerationType == AccelerationTargetType.Build && _buildingAccelerationType == SpeedUpTarget.TearDown)
        {
            return Shared.MovableBuildingRules.TearDownGold;
        }

        return My.User?.KingdomCenter.Active is { } kingdom ? kingdom.ConvertGoldFromSeconds((RemainTime - _freeComplete).TotalSeconds) : null;
    }

    private void OnDrawWindow()
    {
        if (_clicked)
        {
            _clicked = false;
            DoAccel();
        }

        var remain = RemainTime;
        // Closing here means the figures below are drawn only for a job with time left.
        if (remain <= TimeSpan.Zero)
        {
            Close();
            return;
        }

        _figures.DrawTimes(this, remain, remain);
        SetFillAmount(RemainSlide, SpeedUpCounts.Share(ElapsedSeconds, _totalTime.TotalSeconds));
        var price = GetRequireGoldCost();
        SetButtonEnable(ImmediatelyButton, price is not null);
        _figures.Show(this, FreeButton, FreeCompleteStatus);
        // Comparing a null price gives false, so a missing price is not shown as too dear; a
        // missing user counts as owning 0 gold.
        _figures.DrawPrice(this, price, price > (My.User?.PointCenter.GoldQuantity ?? 0));
    }

    public void OnUseButtonClicked()
    {
        if (!_awaitingUse)
        {
            _clicked = true;
        }
    }

    private void OnLobbyScheduleChangedWindow(DateTime endTime)
    {
        // The announcement names no job: the window's own job is read again, the announced end only standing in for a
        // job the client no longer holds.
        _endTime = Target.CurrentEnd ?? endTime;
        // After a use the time left has changed, so the default is chosen again from the new end,
        // which replaces the count the player had set.
        if (_itemUsed)
        {
            if (RemainTime > TimeSpan.Zero)
            {
                UpdateSelectedItem();
            }
            else
            {
                Close();
            }

            // Lowered so that a later change, perhaps from another job, leaves the player's choice
            // alone.
            _itemUsed = false;
            return;
        }

        if (RemainTime <= TimeSpan.Zero)
        {
            Close();
        }
    }

    private bool Fits(Stackable item) =>
        item.Type == StackableEffecType.Acceleration && (item.AccelerationTargetType == _accelerationType || item.AccelerationTargetType == AccelerationTargetType.All);

    /// <summary>
    /// Items for all kinds fit without being exact, which is why they sort after the job's own
    /// kind.
    /// </summary>
    private bool Exact(Stackable item) => item.AccelerationTargetType == _accelerationType;

    private bool Worth(Stackable item)
    {
        if (item.Value > 0)
        {
            return true;
        }

        // Add returns false for a key already in the set, which keeps repeated list runs from
        // repeating the warning.
        if (_warnedWorthless.Add(item.DataKey))
        {
            Logger.WriteWarningLine("SPEED-UP ITEM {0} TAKES NO TIME OFF: NOT OFFERED.", item.DataKey);
        }

        return false;
    }
}
