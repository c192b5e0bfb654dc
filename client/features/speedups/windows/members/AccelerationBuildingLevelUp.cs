using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The speed-up window of one job kind, here a fixed building's level-up: it binds to its own object, reads the job's
/// times from the object's record at every update and rebuilds its item rows then; the count lives in the slider. The
/// other kinds derive from it with their options and their object.
/// </summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public partial class AccelerationBuildingLevelUp : LobbyUiBehaviour
{
    public const string TemplateName = "acceleration_popup";
    public const string ImmediateText = "sys_immediate_txt";
    public const string ProgressingInfo = "sys_progessing_info_obj";
    public const string BarImage = "sys_bar_img";
    public const string HelpCountText = "sys_federation_members_help_txt";
    public const string UseNoticeKey = "$str_ui_msg_toast_item_single_use";

    /// <summary>How long one frame may spend adding rows before the rest waits for the next frame.</summary>
    public const double RowBudgetSeconds = 0.031;

    private static readonly AccelerationMemberOptions LevelUpOptions = new()
    {
        ItemTarget = AccelerationTargetType.Build,
        TitleKey = AccelerationPopup.TitleKey,
        IndicatorStep = nameof(AccelerationBuildingLevelUp),
        IndicatorConfirmed = true,
        FreeFinish = AccelerationMemberOptions.FreeFinishKind.Closing,
        AllowanceDeducted = true,
    };

    private readonly HashSet<long> _warnedWorthless = [];
    private Building? _building;
    private DateTime _levelUpStartTime;
    private DateTime _levelUpEndTime;
    private AccelerationItem? _selectedAccelerationItem;
    private TimeSpan _totalTime;
    private bool _updating;
    private bool _rerunPending;
    private bool _awaitingUse;
    private bool _writingCount;
    private long _currentMyGold;
    private readonly SpeedUpShownFigures _figures = new();

    public AccelerationBuildingLevelUp()
        : this(LevelUpOptions)
    {
    }

    protected AccelerationBuildingLevelUp(AccelerationMemberOptions options) => Options = options;

    public AccelerationMemberOptions Options { get; }

    /// <summary>The job the window is bound to; none before an opening has found its object.</summary>
    public SpeedUpTarget? Target { get; private set; }

    public TimeSpan RemainTime => _levelUpEndTime - TimeHelper.UtcNow;

    public TimeSpan TotalTime => _totalTime;

    /// <summary>The window's job runs: a level-up's construction worker is at work, or the kind's own job.</summary>
    public bool IsInProgress => RunningJob is not null;

    public int CurrentItemQuantity => Find<Slider>(AccelerationPopup.QuantitySlider) is { } slider ? (int)slider.Value : 0;

    public int UsableQuantity { get; private set; }

    public AccelerationItem? SelectedAccelerationItem
    {
        get => _selectedAccelerationItem;
        set => Choose(value);
    }

    public Stackable? Selected => _selectedAccelerationItem?.Item;

    /// <summary>How many of the chosen item the player owns; 0 without a choice.</summary>
    public long RemainQuantity => Selected?.Quantity ?? 0;

    /// <summary>The seconds the chosen count takes off; 0 without a choice.</summary>
    public long AccelerationSecondsByItem => Selected is { } item ? SpeedUpCounts.PreviewSeconds(item.Value, CurrentItemQuantity) : 0;

    /// <summary>What is left of the job once the chosen count is used.</summary>
    public double RemainSeconds => RemainTime.TotalSeconds - AccelerationSecondsByItem;

    public bool Updating => _updating;

    /// <summary>The number of item list runs since the window object was made.</summary>
    public int ListRuns { get; private set; }

    public IReadOnlyList<AccelerationItem> AllEntries => List.GetAllEntries<AccelerationItem>(AccelerationPopup.ItemList);

    /// <summary>
    /// The local player's items of the window's kind or general ones, owned at least once: the exact kind first, then the
    /// most minutes (a general-only window: fewest minutes first). An item worth no time is left out, said once.
    /// </summary>
    public IEnumerable<Stackable> MyAccelerationItemList
    {
        get
        {
            var items = My.Stackables.Where(item => Fits(item) && item.Quantity > 0 && Worth(item));
            return Options.GeneralItemsOnly
                ? items.OrderBy(static item => item.Value)
                : items.OrderBy(item => Exact(item) ? 0 : 1).ThenByDescending(static item => item.Value);
        }
    }

    /// <summary>The gold that finishes the job now; none when it cannot be priced (no kingdom, no object).</summary>
    public virtual long? Price => _building is { } building && My.Kingdom is not null ? building.LevelCenter.RequireGoldCost : null;

    /// <summary>The player's gold does not reach the price (or there is none).</summary>
    public virtual bool GoldLacking => Price is not { } price || Gold < price;

    /// <summary>The job's time left lies within the player's free allowance.</summary>
    public virtual bool FreeCompleteStatus => _building?.LevelCenter.FreeCompleteStatus == true;

    /// <summary>The gold the price is tested against: held now, or read at the last update.</summary>
    protected long Gold => Options.GoldReadAtUpdate ? _currentMyGold : My.User?.PointCenter.GoldQuantity ?? 0;

    protected static double FreeCompleteSeconds => My.User?.OptionValueCenter.FreeCompleteSeconds ?? 0;

    /// <summary>The gold of the whole time left, nothing taken off; none without a kingdom to price it.</summary>
    protected long? WholeTimePrice => My.Kingdom?.ConvertGoldFromSeconds(Math.Max(0, RemainTime.TotalSeconds));

    /// <summary>The job of <paramref name="found"/>; none, with a warning, when the player has no such object.</summary>
    protected SpeedUpTarget? BindOrWarn(object? found, string what, AccelerationTargetType type, long instanceId, string kind = "", string job = "")
    {
        if (found is null)
        {
            Logger.WriteWarningLine("{0}: NO {1} OF THE PLAYER: NOT OPENED.", GetType().Name, what);
            return null;
        }

        return new SpeedUpTarget(type, instanceId, kind, job);
    }

    protected void ListenToPointsAndItems()
    {
        Listener.PointListening = true;
        Listener.StackableListening = true;
    }

    /// <summary>Finds the window's object at activation; none refuses the opening.</summary>
    protected virtual SpeedUpTarget? Bind()
    {
        _building = UiParameterContainer.Building;
        return _building is { } building ? new SpeedUpTarget(AccelerationTargetType.Build, building.Record.InstanceId, SpeedUpTarget.Fixed, SpeedUpTarget.LevelUp) : null;
    }

    /// <summary>The start and end of the object's job while it runs; none when the object is gone or idle.</summary>
    protected virtual (DateTime Start, DateTime End)? RunningJob =>
        _building is { LevelCenter.Doing: true } building && building.ConstructWorkerCenter.Active is { } worker
            ? (ServerTime.AsUtc(worker.Record.StartTime), ServerTime.AsUtc(worker.Record.EndTime))
            : null;

    /// <summary>Which kinds of records redraw the window.</summary>
    protected virtual void Listen()
    {
        Listener.BuildingListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
    }

    /// <summary>After every successful activation, for a kind that starts its bars otherwise.</summary>
    protected virtual void OnBound()
    {
    }

    /// <summary>What the item-time text shows every frame.</summary>
    protected virtual double ItemTimeSeconds => RemainTime.TotalSeconds;

    /// <summary>The seconds a use takes off when the window tests whether it covers the rest.</summary>
    protected virtual double UsedSeconds(Stackable item, int count) => SpeedUpCounts.PreviewSeconds(item.Value, count);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listen();
        AddButtonClickHandler(AccelerationPopup.IncreaseButton, OnClick_ItemQuantityIncrease);
        AddButtonClickHandler(AccelerationPopup.DecreaseButton, OnClick_ItemQuantityDecrease);
        AddSliderValueChangeHandler(AccelerationPopup.QuantitySlider, OnValueChanged_ItemQuantitySlider);
        AddButtonClickHandler(AccelerationPopup.ShopButton, OnClick_GoToShopButton);
        AddButtonClickHandler(AccelerationPopup.UseButton, AccelerationPopup.UseSound, OnClick_UseButton);
        AddButtonClickHandler(AccelerationPopup.ImmediatelyButton, OnClick_ImmediatelyCompleteButton);
        switch (Options.FreeFinish)
        {
            case AccelerationMemberOptions.FreeFinishKind.Closing:
                AddClosingButtonClickHandler(AccelerationPopup.FreeButton, OnClick_FreeUseButton);
                break;
            case AccelerationMemberOptions.FreeFinishKind.Open:
                AddButtonClickHandler(AccelerationPopup.FreeButton, OnClick_FreeUseButton);
                break;
            default:
                SetActive(AccelerationPopup.FreeButton, false);
                break;
        }

        if (Options.FinishState == AccelerationMemberOptions.FinishStateText.InProgress)
        {
            ShowFinishState(false);
        }

        if (!Options.TitleAtUpdate)
        {
            SetLabelText(AccelerationPopup.TitleText, Localized(Options.TitleKey));
        }

        SetImage("sys_gold_icon", "icon/point/gold");
        OnActivated += AccelerationBuildingLevelUp_OnActivated;
        OnUpdate += AccelerationBuildingLevelUp_OnUpdate;
        OnDraw += AccelerationBuildingLevelUp_OnDraw;
        OnClose += AccelerationBuildingLevelUp_OnClose;
        if (Options.IndicatorConfirmed)
        {
            OnShutdown += AccelerationBuildingLevelUp_OnShutdown;
        }
    }

    public bool AccelerationBuildingLevelUp_OnActivated()
    {
        Target = Bind();
        _awaitingUse = _updating = _rerunPending = false;
        _figures.Forget();
        if (Target is null)
        {
            _totalTime = TimeSpan.Zero;
            return false;
        }

        if (RunningJob is { } job)
        {
            (_levelUpStartTime, _levelUpEndTime) = job;
        }

        _selectedAccelerationItem = null;
        UsableQuantity = 0;
        SetSliderMinMax(AccelerationPopup.RemainSlide, 0f, 1f);
        SetSliderMinMax(AccelerationPopup.EffectSlide, 0f, 1f);
        SetButtonEnable(AccelerationPopup.UseButton, false);
        OnBound();
        return true;
    }

    public void AccelerationBuildingLevelUp_OnUpdate()
    {
        if (RunningJob is { } job)
        {
            (_levelUpStartTime, _levelUpEndTime) = job;
            if (_totalTime == TimeSpan.Zero)
            {
                _totalTime = _levelUpEndTime - _levelUpStartTime;
            }

            if (RemainTime > TimeSpan.Zero)
            {
                _currentMyGold = My.User?.PointCenter.GoldQuantity ?? 0;
                if (Options.TitleAtUpdate)
                {
                    SetLabelText(AccelerationPopup.TitleText, Localized(Options.TitleKey));
                    SetLabelText(HelpCountText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", 0, 1));
                }

                if (Options.IndicatorStep is { } step)
                {
                    SetActive(AccelerationPopup.QuestGuide, IndicatorSystem.Required.IsShowIndicator(step));
                }

                SetActive(BarImage, true);
                SetAccelerationItemList(() =>
                {
                    UpdateSelectedItem();
                    UpdateActivation();
                });
                return;
            }
        }

        _totalTime = TimeSpan.Zero;
        Close();
    }

    public void AccelerationBuildingLevelUp_OnDraw()
    {
        var remain = RemainTime;
        if (remain <= TimeSpan.Zero)
        {
            _totalTime = TimeSpan.Zero;
            Close();
            return;
        }

        if (Options.FreeFinish != AccelerationMemberOptions.FreeFinishKind.None)
        {
            var free = FreeCompleteStatus;
            _figures.Show(this, AccelerationPopup.FreeButton, free);
            _figures.Show(this, AccelerationPopup.UseButton, !free);
            _figures.Show(this, AccelerationPopup.ImmediatelyButton, !free);
        }

        _figures.DrawTimes(this, remain, TimeSpan.FromSeconds(Math.Max(0, ItemTimeSeconds)));
        var price = Price;
        SetButtonEnable(AccelerationPopup.ImmediatelyButton, price is not null);
        _figures.DrawPrice(this, price, price is not null && GoldLacking);

        SetFillAmount(AccelerationPopup.RemainSlide, SpeedUpCounts.Share(ElapsedSeconds, _totalTime.TotalSeconds));
        UpdateFinishState();
    }

    public bool AccelerationBuildingLevelUp_OnClose()
    {
        SetSlideValue(AccelerationPopup.QuantitySlider, 0);
        return true;
    }

    public void AccelerationBuildingLevelUp_OnShutdown()
    {
        if (Options.IndicatorStep is { } step)
        {
            IndicatorSystem.Required.ShutdownIndicator(step);
        }
    }

    /// <summary>Empties the rows and builds them again from the player's items, then runs <paramref name="onEnd"/>.</summary>
    public void SetAccelerationItemList(Action onEnd)
    {
        if (_updating)
        {
            // Changes heard while the rows are built ask for one more build, not one each.
            _rerunPending = true;
            return;
        }

        _updating = true;
        ListRuns++;
        var keep = _selectedAccelerationItem?.Item?.Record.InstanceId;
        _selectedAccelerationItem = null;
        List.Clear<AccelerationItem>(AccelerationPopup.ItemList);
        var items = MyAccelerationItemList.ToList();
        if (items.Count == 0 || !IsActiveAndEnabled)
        {
            EndItemList(keep, onEnd);
            return;
        }

        StartAsync(CreateAccelerationItems(items, keep, onEnd));
    }

    private IEnumerator CreateAccelerationItems(IEnumerable<Stackable> items, long? keep, Action onEnd)
    {
        var group = Find<ToggleGroup>(AccelerationPopup.ItemList);
        var started = EngineTime.RealTimeSinceStartupAsDouble;
        foreach (var item in items)
        {
            if (List.Add<AccelerationItem>(AccelerationPopup.ItemList, row =>
                {
                    row.Item = item;
                    row.OnToggled += AccelerationBuildingLevelUp_OnToggled;
                    row.ToggleGroup = group;
                }) is not { } row)
            {
                break;
            }

            row.Select = false;
            row.Open();
            if (EngineTime.RealTimeSinceStartupAsDouble - started >= RowBudgetSeconds)
            {
                yield return new WaitForEndOfFrame();
                started = EngineTime.RealTimeSinceStartupAsDouble;
            }
        }

        EndItemList(keep, onEnd);
    }

    private void EndItemList(long? keep, Action onEnd)
    {
        _updating = false;
        // The choice survives a rebuild on the row of the same item while it is still owned.
        if (keep is { } id && AllEntries.FirstOrDefault(row => row.IsActiveAndEnabled && row.Item is { Quantity: >= 1 } item && item.Record.InstanceId == id) is { } again)
        {
            _selectedAccelerationItem = again;
            again.Select = true;
        }

        onEnd();
        if (_rerunPending)
        {
            _rerunPending = false;
            AccelerationBuildingLevelUp_OnUpdate();
        }
    }

    private double ElapsedSeconds => (_totalTime - RemainTime).TotalSeconds;

    private bool Fits(Stackable item) =>
        item.Type == StackableEffecType.Acceleration
        && (item.AccelerationTargetType == AccelerationTargetType.All || (!Options.GeneralItemsOnly && item.AccelerationTargetType == Options.ItemTarget));

    private bool Exact(Stackable item) => !Options.GeneralItemsOnly && item.AccelerationTargetType == Options.ItemTarget;

    private bool Worth(Stackable item)
    {
        if (item.Value > 0)
        {
            return true;
        }

        if (_warnedWorthless.Add(item.DataKey))
        {
            Logger.WriteWarningLine("SPEED-UP ITEM {0} TAKES NO TIME OFF: NOT OFFERED.", item.DataKey);
        }

        return false;
    }
}
