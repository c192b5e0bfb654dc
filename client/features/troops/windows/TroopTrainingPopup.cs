/*
 * Shows one barracks' training as a state machine over the chosen troop key, its table row and the
 * slider's quantity. Activation takes the barracks from the parameters, picks a starting key and,
 * unless the rows already stand, starts the Build coroutine, which fills the tier list over
 * several frames and ends in CompleteBuild. From then on each update refreshes the rows and
 * redraws the labels and areas from the barracks' record, while a per-frame draw handler is
 * attached only as long as a job runs. Choosing a row goes through SetTroopData, which resets the
 * quantity to the maximum and redraws. Shutdown drops the rows and the choice, so that the next
 * activation builds again.
 */
using System.Collections;
using Engine.Objects;
using Engine.Timing;
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// Training in one barracks: the barracks' tier list, the chosen kind's picture and stats, the quantity with its costs,
/// time and gold, and the buttons that train for time or at once. While the barracks runs a job it shows the job's
/// progress with finish-now, cancel and speed-up; once the job is over, the collect button.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed partial class TroopTrainingPopup : LobbyUiBehaviour, IPreparedAhead
{
    /// <summary>
    /// Any key below 1 counts as no choice: both this value and the 0 that Clear leaves in the
    /// parameters make CompleteBuild pick a default.
    /// </summary>
    private const long NoKey = -1;

    private Barracks? _barracks;
    /// <summary>
    /// Activation sets the key alone; the row in _currentTroopData follows in SetTroopData, which
    /// sets both together.
    /// </summary>
    private long _currentSelectedTroopDataKey = NoKey;
    private TroopData? _currentTroopData;
    /// <summary>
    /// Both times are copied from the barracks' record on each update, so the per-frame drawing
    /// reads fields instead of the record.
    /// </summary>
    private DateTime _beginTime;
    private DateTime _endTime;
    /// <summary>
    /// True only once Build has run to its end. Until then updates leave the rows alone and toggles
    /// are ignored; shutdown sets it back.
    /// </summary>
    private bool _builded;
    /// <summary>
    /// While true, UpdateActivation leaves the areas and buttons as they stand. Activation clears
    /// it, and so does any update that finds no job running.
    /// </summary>
    private bool _immediateUpdate;
    /// <summary>
    /// Whether the draw handler is attached to OnDraw; it keeps repeated updates from attaching it
    /// twice.
    /// </summary>
    private bool _drawing;
    /// <summary>
    /// The lowest long matches no second that can be left, so the first draw of a job writes its
    /// text; _drawnGold works the same way for the price.
    /// </summary>
    private long _drawnSecond = long.MinValue;
    private long _drawnGold = long.MinValue;
    private bool _drawnGoldLacking;
    private Engine.UI.Image? _remainTimeFill;
    /// <summary>
    /// While true, both training buttons are disabled by UpdateActivation, which keeps a second
    /// order from being given meanwhile.
    /// </summary>
    private bool _trainingAwaited;

    public long SelectedTroopDataKey => _currentSelectedTroopDataKey;

    /// <summary>
    /// The slider is the one holder of the quantity; the text box and the costs are derived from
    /// it. The cast drops any fraction, and a missing slider counts as 0.
    /// </summary>
    public int CurrentQuantity => (int)(Find<Slider>(QuantitySlider)?.Value ?? 0f);

    public int MaxTrainingProductionQuantity => _barracks?.MaxTrainingProductionQuantity ?? 0;

    private Troop? CurrentTroop => My.User?.TroopCenter.Find(_currentSelectedTroopDataKey);

    /// <summary>The table row of the selected kind; none while no kind is selected.</summary>
    public TroopData? CurrentTroopData => DataCaches?.Troop.Find(_currentSelectedTroopDataKey);

    /// <summary>The stats panel is open.</summary>
    public bool SelectDetailInformation => Find<Toggle>(OpenInfoButton)?.IsOn == true;

    /// <summary>
    /// Looks among the shown rows only, so it is null before Build has given the chosen kind its
    /// row, or when the barracks does not list that kind.
    /// </summary>
    private TroopTrainingCenterEntry? SelectedTroop => AllTroopEntries.FirstOrDefault(entry => entry.TroopData?.Key == _currentSelectedTroopDataKey);

    // Rows pooled by an earlier opening stay hidden under the list; only the shown ones belong to this opening.
    private IEnumerable<TroopTrainingCenterEntry> AllTroopEntries => List.GetAllEntries<TroopTrainingCenterEntry>(TroopList).Where(static entry => entry.SceneObject.ActiveSelf);

    private BarracksWorkCenter? Work => _barracks?.WorkCenter;

    /// <summary>
    /// Training and tier upgrading both count as a running job; without a barracks the pattern
    /// fails and the result is false.
    /// </summary>
    private bool ShowProcessingObject => Work is { IsTroopSummoning: true } or { IsTroopTierUpgrading: true };

    private bool SelectedAvailable => _currentTroopData is { } row && _barracks?.TroopCenter.IsAvailable(row.Key) == true;

    /// <summary>The selected kind's cost for the chosen quantity.</summary>
    public TroopCost TotalCost => TroopTrainingRules.Total(TroopTrainingRules.TrainingCostPerSoldier(_currentTroopData, My.User?.OptionValueCenter.TrainDiscountPercent ?? 0f), CurrentQuantity);

    /// <summary>
    /// A resource without a record counts as 0 held, so its whole cost is treated as missing.
    /// </summary>
    private static TroopCost Held => new(
        My.Resources.Food?.Quantity ?? 0, My.Resources.Wood?.Quantity ?? 0, My.Resources.Stone?.Quantity ?? 0, My.Resources.Iron?.Quantity ?? 0);

    private static long Gold => My.Resources.Gold?.Quantity ?? 0;

    public bool ResourceLacking => TroopTrainingRules.Lacks(TotalCost, Held);

    public double ExpectedTrainingSeconds => _barracks?.ExpectedTrainingSeconds(_currentTroopData, CurrentQuantity) ?? 0;

    /// <summary>The job's time left while the selected kind is the one in training; else the new batch's time.</summary>
    public TimeSpan RemainTime => Work is { IsTroopSummoning: true } && _barracks!.Record.TrainingTroopKey == _currentSelectedTroopDataKey
        ? _barracks.Record.TrainingTroopEndTime - TimeHelper.UtcNow
        : TimeSpan.FromSeconds(ExpectedTrainingSeconds);

    /// <summary>The gold of a new batch (its time, and what is lacking of its cost); none when the realm cannot price a lacking resource.</summary>
    public long? CurrentGoldCost
    {
        get
        {
            // RemainTime is the running job's rest if the selected kind is in training, else the
            // time of a new batch, so the same line prices both.
            var time = My.Kingdom?.ConvertGoldFromSeconds(RemainTime.TotalSeconds) ?? 0;
            // Resources are priced only for a new batch. If time costs 30 gold and the shortfall
            // 12, a new batch costs 42, but with a job running the result is 30. A shortfall that
            // has no price turns the whole result into null, not into the time's price alone.
            if (ShowProcessingObject || (_barracks is { } barracks && barracks.Record.TrainingTroopKey == _currentSelectedTroopDataKey))
            {
                return time;
            }

            return My.Kingdom?.RealmData is { } realm && TroopTrainingRules.GoldForShortfalls(TotalCost, Held, realm) is { } shortfall ? time + shortfall : null;
        }
    }

    /// <summary>
    /// A price that cannot be given counts as lacking. Holding exactly the price is enough: 100
    /// gold for a price of 100 is not lacking.
    /// </summary>
    public bool GoldLacking => CurrentGoldCost is not { } price || Gold < price;

    protected override void OnInitialize()
    {
        ParameterCenter.BarracksRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.BarracksListening = true;
        Listener.IndicatorListening = true;
        Listener.MovableMilitaryCampListening = true;
        Listener.PointListening = true;
        Listener.TroopListening = true;
        Listener.UserListening = true;
        AddToggleClickHandler(OpenInfoButton, OnClick_OpenTroopInfoButton);
        AddButtonClickHandler(SummonButton, OnClick_TrainingButton);
        AddButtonClickHandler(ImmediatelyButton, OnClick_TrainingImmedietelyButton);
        AddButtonClickHandler(ImmediatelyProcessingButton, OnTrainingImmediatelyInProgress);
        AddButtonClickHandler(CompleteButton, OnClick_TrainingComplete);
        AddButtonClickHandler(CancelButton, OnTrainingCanceled);
        AddButtonClickHandler(AccelerationButton, OnAccelerationClicked);
        AddButtonClickHandler(TierUpgradeButton, OnClick_TierUpgrade);
        AddButtonClickHandler(DecreaseButton, OnClick_TroopDecreaseButton);
        AddButtonClickHandler(IncreaseButton, OnClick_TroopIncreaseButton);
        AddSliderValueChangeHandler(QuantitySlider, OnValueChanged_TroopQuantitySlider);
        AddInputFieldSubmitHandler(CountInput, field => OnTroopCountEditInputField(field.Text));
        AddButtonClickHandler(TrainingMaxButton, OnClickTrainingMaxGuide);
        AddButtonClickHandler(GoToMilitaryCampButton, OnClickGoToMilitaryCamp);
        AddButtonClickHandler(GoToLevelUpButton, OnClickGoToLevelup);
        AddButtonClickHandler(ArmyButton, () => UiSystem.Required.Open<TrainingGroundInfoSummary>());
        // These two images match the closed stats panel, which activation also sets on the toggle.
        SetActive(InfoOpenImage, true);
        SetActive(InfoCloseImage, false);
        // The four type icons are loaded once here; SetTroopData only switches which of them is
        // active.
        SetImage(FootmanTypeImage, "troops/trooptype_icon/footman_icon");
        SetImage(RangerTypeImage, "troops/trooptype_icon/ranger_icon");
        SetImage(RiderTypeImage, "troops/trooptype_icon/rider_icon");
        SetImage(SiegeWeaponTypeImage, "troops/trooptype_icon/siegeweapon_icon");
        SetImage(GoldIcon, "icon/point/gold");
        OnActivated += TroopTrainingCenterWindow_OnActivated;
        OnUpdate += TroopTrainingCenterWindow_OnUpdate;
        OnClose += TroopTrainingCenterWindow_OnClose;
        OnBack += TroopTrainingCenterWindow_OnBack;
        OnShutdown += TroopTrainingCenterWindow_OnShutdown;
    }

    /// <summary>
    /// Reports false, with nothing set up, when the parameters hold no barracks.
    /// </summary>
    private bool TroopTrainingCenterWindow_OnActivated()
    {
        if (UiParameterContainer.Barracks is not { } barracks)
        {
            return false;
        }

        _barracks = barracks;
        _immediateUpdate = false;
        _trainingAwaited = false;
        var building = barracks.BuildingCenter.Active;
        // Level 7 with the name Barracks gives "Lv.7 Barracks"; without an active building the
        // level reads 0 and the name stays empty.
        SetLabelText(TitleText, string.Format(CultureInfo.CurrentCulture, "Lv.{0} {1}", building?.LevelCenter.Level ?? 0, building?.Data?.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty));
        SetActive(Content, true);
        SetActive(InfoArea, false);
        // The job's areas start hidden and stay so until UpdateActivation has read the work's
        // state.
        SetActive(RemainTimeSliderContainer, false);
        SetActive(IllustImage, false);
        SetActive(ProcessingStateInfo, false);
        // The range comes before GuidedKey, which puts the guide's goal on this slider, so that
        // the goal meets this barracks' limits and not those of an earlier opening.
        SetSliderMinMax(QuantitySlider, 0, MaxTrainingProductionQuantity);
        SetToggle(OpenInfoButton, false);
        // A running guide wins over the key handed in by the opener. A key of 0 from the
        // parameters is replaced in CompleteBuild.
        _currentSelectedTroopDataKey = GuidedKey() ?? UiParameterContainer.SelectedTroopDataKey;
        // Rows stand until shutdown, so a later activation starts no second build and leaves the
        // refresh to the next update.
        if (_builded)
        {
            return true;
        }

        StartAsync(Build());
        return true;
    }

    /// <summary>The kind the running quest guide points at (its quantity goal set on the slider); none when no guide runs there, or when its key is no number.</summary>
    private long? GuidedKey()
    {
        var guides = IndicatorSystem.Required;
        if (!guides.IsShowIndicator("TrainingWindow"))
        {
            return null;
        }

        SetSlideValue(QuantitySlider, guides.GoalValue);
        var text = MyHttpUtility.ParseQueryString(guides.Uri?.Query)["Key"];
        // Null or non-numeric text makes TryParse report false instead of throwing, so a bad guide
        // address falls back to the opener's key. The invariant culture keeps the parse
        // independent of the player's language.
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var key))
        {
            return key;
        }

        Logger.WriteWarningLine("NOT EXIST : guide troop key " + text);
        return null;
    }

    private IEnumerator Build()
    {
        // The popup cannot be closed by these two buttons while the rows are still being filled
        // over several frames; both come back after CompleteBuild.
        SetButtonEnable("close_button", false);
        SetButtonEnable("out_button", false);
        var watch = EngineStopwatch.StartNew();
        var group = Find<ToggleGroup>(TroopList);
        foreach (var row in _barracks?.TroopCenter.AllTroops ?? [])
        {
            // A shown row that already holds this very table row is taken again; otherwise the
            // list supplies one. This keeps a troop from appearing twice.
            var entry = AllTroopEntries.FirstOrDefault(held => ReferenceEquals(held.TroopData, row)) ?? AddTroopEntry(group);
            entry?.SetData(_barracks!.TroopCenter.IsAvailable(row.Key), row, CountOf(row.Key));
            // Spreads the work over frames: once 31 ms have passed, the rest waits for the next
            // frame. If each row took 10 ms, the first pause would come after the fourth row, at
            // 40 ms, since 30 is still below the limit.
            if (watch.ElapsedMilliseconds >= 31)
            {
                watch.Restart();
                yield return null;
            }
        }

        CompleteBuild();
        SetButtonEnable("close_button", true);
        SetButtonEnable("out_button", true);
        // Set last, so that a toggle raised while CompleteBuild selects its row is ignored and
        // does not run SetTroopData again.
        _builded = true;
    }

    private TroopTrainingCenterEntry? AddTroopEntry(ToggleGroup? group) => List.Add<TroopTrainingCenterEntry>(TroopList, added =>
    {
        added.OnToggled += TroopTrainingCenterEntry_OnToggled;
        added.ToggleGroup = group;
    });

    /// <summary>
    /// Pooled rows for the longest troop list of the player's barracks, as a closing leaves them: the opening's build
    /// takes them up and gives each its troop, whichever barracks it is opened for.
    /// </summary>
    IEnumerator IPreparedAhead.PrepareAhead(TimeSpan frameBudget)
    {
        // Hidden rows count as present: with a longest list of 10 and 4 rows pooled, 6 are still
        // to be made.
        var missing = LongestTroopList() - List.GetAllEntries<TroopTrainingCenterEntry>(TroopList).Count;
        var group = Find<ToggleGroup>(TroopList);
        foreach (var step in PooledRowsAhead.Make(this, missing, () => AddTroopEntry(group), frameBudget))
        {
            yield return step;
        }

        // A cost row for each resource, hidden until a chosen kind costs it, as the first choice of a kind leaves them.
        var costs = List.GetAllEntries<TroopCostEntry>(ResourceList);
        foreach (var type in CostOrder)
        {
            // Asked again for each type, because the popup may have been opened or destroyed while
            // the rows above were made over several frames. An open popup adds its cost rows
            // itself in SetResourceEntryByTroop.
            if (!SceneObject.ActiveSelf && !IsDestroyed && costs.All(entry => entry.ResourceType != type))
            {
                // AddCostEntry opens the row it makes, so it has to be hidden again here.
                AddCostEntry(type)?.SceneObject.SetActive(false);
            }
        }
    }

    private static int LongestTroopList()
    {
        var barracksManager = GameManager.Required.Managers.BarracksManager;

        var me = My.UserInstanceId;
        // Stays 0 if the player has no barracks. Lists of 8 and 12 troops give 12, enough rows for
        // either barracks.
        var longest = 0;
        foreach (var barracks in barracksManager.All)
        {
            if (barracks.Record.UserInstanceId == me)
            {
                longest = Math.Max(longest, barracks.TroopCenter.AllTroops.Count());
            }
        }

        return longest;
    }

    private void CompleteBuild()
    {
        // Falls back to the last of the available kinds; with none available the key becomes 0,
        // which matches no row.
        if (_currentSelectedTroopDataKey < 1)
        {
            _currentSelectedTroopDataKey = _barracks?.TroopCenter.AvailableTroopKeys.LastOrDefault() ?? 0;
        }

        if (SelectedTroop is { TroopData: { } row } selected)
        {
            // Comes before Select, so that the key, the picture and the costs already belong to
            // this row when its toggle changes.
            SetTroopData(row);
            selected.Select = true;
        }

        // Runs even if no row was found, so that the texts and areas still reflect the barracks.
        UpdateState();
    }

    private void TroopTrainingCenterWindow_OnUpdate()
    {
        if (_barracks is not { } barracks)
        {
            return;
        }

        _beginTime = barracks.Record.TrainingTroopStartTime;
        _endTime = barracks.Record.TrainingTroopEndTime;
        if (ShowProcessingObject)
        {
            if (!_drawing)
            {
                OnDraw += TroopTrainingCenterWindow_OnDraw;
                _drawing = true;
            }
        }
        else
        {
            // Cleared before UpdateState below, so that UpdateActivation takes effect again within
            // this same update.
            _immediateUpdate = false;
            StopDrawing();
        }

        if (_builded)
        {
            RefreshEntries();
            UpdateState();
        }
    }

    /// <summary>
    /// Called only after the update has checked _barracks. The count is the player's whole stock of
    /// the kind, and the last argument marks the row whose kind the record names as in training.
    /// </summary>
    private void RefreshEntries()
    {
        foreach (var entry in AllTroopEntries)
        {
            if (entry.TroopData is { } row)
            {
                entry.Refresh(_barracks!.TroopCenter.IsAvailable(row.Key), CountOf(row.Key), row.Key == _barracks.Record.TrainingTroopKey);
            }
        }
    }

    private void UpdateState()
    {
        DrawTrainingMaxCount();
        UpdatePresetInfo();
        UpdateActivation();
        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator("TrainingWindow"));
    }

    private void TroopTrainingCenterEntry_OnToggled(SubUiBehaviour row, string control, bool isOn)
    {
        // Switching rows also reports the one going off, so only the row going on counts.
        if (!isOn || control != TroopTrainingCenterEntry.IconToggle || !_builded || row is not TroopTrainingCenterEntry { TroopData: { } data })
        {
            return;
        }

        // Choosing the same kind again must not reach SetTroopData, which would put the player's
        // chosen quantity back to the maximum.
        if (data.Key == _currentSelectedTroopDataKey)
        {
            return;
        }

        SetTroopData(data);
        if (SelectDetailInformation)
        {
            UpdateDetailInformation(data);
        }
    }

    private void SetTroopData(TroopData row)
    {
        // Both fields come first, because SelectedTroop, TotalCost and SelectedAvailable read them
        // further down.
        _currentTroopData = row;
        _currentSelectedTroopDataKey = row.Key;
        SetImage(IllustImage, TroopPathData.GetIllustPath(row.TroopCategory, row.Tier));
        SetActive(IllustImage, SelectedTroop is not null);
        // One icon stays visible for each of the four categories; a row of another category would
        // hide all four.
        SetActive(RiderTypeImage, row.TroopCategory == TroopCategory.Rider);
        SetActive(SiegeWeaponTypeImage, row.TroopCategory == TroopCategory.SiegeWeapon);
        SetActive(RangerTypeImage, row.TroopCategory == TroopCategory.Ranged);
        SetActive(FootmanTypeImage, row.TroopCategory == TroopCategory.Infantry);
        SetLabelLocalString(IllustNameText, TroopPathData.GetTroopTypeLocaleName(row.TroopType));
        SetLabelLocalString(SymbolText, row.DisplayName ?? string.Empty);
        SetLabelLocalString(IllustTierText, "$str_ui_tier", row.Tier);
        SetLabelLocalString(DescText, row.Description ?? string.Empty);
        // The order of the next calls matters: UpdatePresetInfo reads the quantity from the slider
        // and fills only cost rows that are already active.
        SetSliderToMax();
        SetResourceEntryByTroop();
        UpdatePresetInfo();
        UpdateActivation();
    }

    private void SetSliderToMax()
    {
        SetSlideValue(QuantitySlider, MaxTrainingProductionQuantity);
        SetInputFieldText(CountInput, TroopQuantityText.Write(MaxTrainingProductionQuantity));
    }

    private void SetResourceEntryByTroop()
    {
        if (SelectedTroop is not { } selected || _currentTroopData is not { } row)
        {
            return;
        }

        SetScrollViewNormalizedPosition(selected);

        var entries = List.GetAllEntries<TroopCostEntry>(ResourceList);
        foreach (var entry in entries)
        {
            // Visibility follows the table's cost per soldier, before discount and quantity, so a
            // row does not vanish when the slider stands at 0.
            entry.SceneObject.SetActive(BaseCost(row, entry.ResourceType) >= 1);
        }

        foreach (var type in CostOrder)
        {
            // Only types without any row, shown or hidden, get a new one; an existing row was
            // already switched on above.
            if (BaseCost(row, type) >= 1 && entries.All(entry => entry.ResourceType != type))
            {
                AddCostEntry(type);
            }
        }
    }

    /// <summary>Scrolls the tier list so that the entry's tier comes into view: one entry's step per tier below it.</summary>
    private void SetScrollViewNormalizedPosition(TroopTrainingCenterEntry entry)
    {
        var width = Find<Engine.UI.RectTransform>(TroopList)?.Size.X ?? 0f;
        // Without a laid-out width there is nothing to divide by, so the scroll position is left
        // alone.
        if (width <= 0f || entry.TroopData is not { } row)
        {
            return;
        }

        var layout = Find<Engine.UI.Layout.HorizontalLayoutGroup>(TroopList);
        // An entry 100 wide with spacing 10 and paddings 5 and 5 makes a step of 120. In a list
        // 1200 wide, tier 3 scrolls to 120 * 2 / 1200 = 0.2 and tier 1 to 0.
        var step = (entry.SceneObject.GetComponent<Engine.UI.RectTransform>()?.Size.X ?? 0f) + (layout?.Spacing ?? 0f) + (layout?.Padding.Left ?? 0) + (layout?.Padding.Right ?? 0);
        SetHorizontalNormalizedPosition(ScrollView, step * (row.Tier - 1) / width);
    }

    private TroopCostEntry? AddCostEntry(ResourceType type)
    {
        var entry = List.Add<TroopCostEntry>(ResourceList, added =>
        {
            added.ResourceType = type;
            added.OnClicked += OnClickResoucreGain;
        });
        entry?.Open();
        return entry;
    }

    private void UpdatePresetInfo()
    {
        var quantity = CurrentQuantity;
        // The text box is rewritten from the slider, so the slider's value wins over whatever was
        // typed.
        SetInputFieldText(CountInput, TroopQuantityText.Write(quantity));
        var cost = TotalCost;
        var held = Held;
        foreach (var type in CostOrder)
        {
            if (List.GetAllEntries<TroopCostEntry>(ResourceList).FirstOrDefault(entry => entry.ResourceType == type && entry.SceneObject.ActiveSelf) is { } entry)
            {
                entry.SetResourceInfo(type, Amount(held, type), Amount(cost, type));
            }
        }

        SetLabelText(ProcessingTimeText, UiHelper.ConvertDateToString(TimeSpan.FromSeconds(ExpectedTrainingSeconds)));
        SetLabelText(QuantityValueText, string.Format(CultureInfo.CurrentCulture, "{0:N0}", CurrentTroop?.Count ?? 0));
        // The price turns to the lacked style only when the player holds less than it; an unknown
        // price shows a dash.
        if (CurrentGoldCost is { } gold)
        {
            SetLabelGoldQuantity(ImmediatelyGoldCostText, gold, Gold < gold ? "lacked" : "text_basic");
        }
        else
        {
            SetLabelText(ImmediatelyGoldCostText, "-");
        }

        // At quantity 0 the inactive pair takes the place of both training buttons, so an empty
        // batch cannot be ordered from them.
        SetActive(SummonButton, quantity > 0);
        SetActive(ImmediatelyButton, quantity > 0);
        SetActive(SummonButtonInactive, quantity < 1);
        SetActive(ImmediatelyButtonInactive, quantity < 1);
        if (ShowProcessingObject && _barracks is { } barracks)
        {
            // The name comes from the record's key, not from the selection, because the player may
            // look at another kind while the job runs.
            var training = DataCaches?.Troop.Find(barracks.Record.TrainingTroopKey);
            SetLabelLocalString(SliderText, "$str_info_format_label_training_in_progress",
                training?.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty, barracks.Record.TrainingTroopQuantity);
        }
    }

    private void DrawTrainingMaxCount()
    {
        var level = _barracks?.CurrentLevelData.MaxTrainingTroopQuantity ?? 0;
        // The part of the limit above the level's own value. A level value of 500 and a limit of
        // 650 show 500 followed by a green +150; equal values show 500 alone.
        var extra = MaxTrainingProductionQuantity - level;
        SetLabelText(TrainMaxText, string.Format(CultureInfo.CurrentCulture, "{0}{1}", level, extra >= 1 ? "<color=green>+" + extra + "</color>" : string.Empty));
    }

    private void UpdateActivation()
    {
        if (_immediateUpdate || Work is not { } work)
        {
            return;
        }

        var available = SelectedAvailable;
        SetActive(RequireResource, work.Ready);
        SetActive(TroopSettingArea, work.Ready && available);
        // A running job's progress is shown only while the selected kind is available in this
        // barracks.
        var processing = ShowProcessingObject && available;
        SetActive(ProcessingStateInfo, processing);
        SetActive(RemainTimeToCompleteText, processing);
        SetActive(RemainTimeSliderContainer, processing);
        SetButtonEnable(SummonButton, !_trainingAwaited);
        SetButtonEnable(ImmediatelyButton, !_trainingAwaited);
        SetButtonEnable(ImmediatelyProcessingButton, true);
        // Needs at least one soldier of the selected kind, a tier below the greatest available
        // one, and a barracks that is ready and not training.
        SetActive(TierUpgradeButton, CurrentTroop is { Count: >= 1 } && _currentTroopData is { } row
            && row.Tier < _barracks!.TroopCenter.CurrentAvailableGreatestTier && !work.IsTraining && work.Ready);
        SetActive(CompleteArea, work.Completed);
        SetButtonEnable(CompleteButton, true);
        // A finished job leaves only the collect area to settle, so the unlock hint below is not
        // worked out.
        if (work.Completed)
        {
            SetActive(BgLineImage, false);
            SetActive(BgLineImage2, false);
            return;
        }

        SetActive(BgLineImage, available);
        SetActive(BgLineImage2, available);
        SetActive(AlertText, !available);
        SetActive(GoToLevelUpButton, !available && !ShowProcessingObject);
        // The level of the first barracks row that unlocks the selected kind, for the hint text; 0
        // when nothing is selected or no row lists the kind.
        var unlock = DataCaches?.Barracks.Values.FirstOrDefault(level => _currentTroopData is { } selected && level.UnlockedTroopKeys?.Contains(selected.Key) == true)?.Level ?? 0;
        var building = _barracks!.BuildingCenter.Active?.Data?.DisplayName;
        SetLabelLocalString(AlertText, "$str_ui_msg_recommend_tier_upgrade", unlock.ToString(CultureInfo.CurrentCulture), building is null ? string.Empty : LocaleStringSystem.Text(building));
    }

    // Drawn every frame while a job runs; the texts change only when the shown second does.
    private void TroopTrainingCenterWindow_OnDraw()
    {
        // The clock is read once, so that the bar, the seconds and the end check agree within a
        // frame.
        var now = TimeHelper.UtcNow;
        // Past the end nothing more is drawn; the handler itself is detached by the next update
        // that finds no job running.
        if (now >= _endTime)
        {
            return;
        }

        var total = _endTime - _beginTime;
        var elapsed = now - _beginTime;
        // The bar is found once and set directly: the frame's drawing allocates nothing.
        _remainTimeFill ??= Find<Engine.UI.Image>(RemainTimeSlider);
        var progress = TroopTrainingRules.Progress(elapsed, total);
        if (_remainTimeFill is { } fill && fill.FillAmount != progress)
        {
            fill.FillAmount = progress;
        }

        var left = _endTime - now;
        // Truncated to whole seconds: 59.9 and 59.1 both give 59, so the frames between them stop
        // at the check below.
        var second = (long)left.TotalSeconds;
        if (second == _drawnSecond)
        {
            return;
        }

        _drawnSecond = second;
        SetLabelTimeString(RemainTimeToCompleteText, total - elapsed);
        var gold = Work?.RequireImmeditelyTrainingGoldCost ?? 0;
        // Worked out each second with the player's present gold, so the colour also changes when
        // the gold does and the price does not.
        var lacking = Gold < gold;

        // The price moves by the minute: most seconds leave its text as it stands.
        if (gold != _drawnGold || lacking != _drawnGoldLacking)
        {
            _drawnGold = gold;
            _drawnGoldLacking = lacking;
            SetLabelGoldQuantity(ImmediatelyProcessingGoldCostText, gold, lacking ? "lacked" : "text_basic");
        }
    }

    /// <summary>
    /// May be called with no handler attached, as happens on each update without a job.
    /// </summary>
    private void StopDrawing()
    {
        if (_drawing)
        {
            OnDraw -= TroopTrainingCenterWindow_OnDraw;
            _drawing = false;
        }

        // Forgets the drawn values, so that the next job writes its texts even if its first second
        // or price equals the last one shown.
        _drawnSecond = long.MinValue;
        _drawnGold = long.MinValue;
    }

    private bool TroopTrainingCenterWindow_OnClose() => Clear();

    private bool TroopTrainingCenterWindow_OnBack() => Clear();

    /// <summary>
    /// Empties the handed-over choice, so that the next opening without a key of its own starts
    /// from the default kind. The popup's own fields keep their values until shutdown.
    /// </summary>
    private bool Clear()
    {
        UiParameterContainer.ScrollVerticalNormalizedValue = 0f;
        UiParameterContainer.SelectedTroopDataKey = 0;
        return true;
    }

    private void TroopTrainingCenterWindow_OnShutdown()
    {
        IndicatorSystem.Required.ShutdownIndicator("TrainingWindow");
        StopDrawing();
        List.Clear<TroopTrainingCenterEntry>(TroopList);
        // Goes together with the cleared rows: left true, the next activation would skip Build and
        // show an empty list.
        _builded = false;
        _currentSelectedTroopDataKey = NoKey;
        _currentTroopData = null;
    }

    private static long CountOf(long key) => My.User?.TroopCenter.Find(key)?.Count ?? 0;

    /// <summary>
    /// The order in which missing cost rows are created and all of them are filled.
    /// </summary>
    private static readonly ResourceType[] CostOrder = [ResourceType.Food, ResourceType.Wood, ResourceType.Stone, ResourceType.Iron];

    /// <summary>
    /// The table's cost for one soldier, without discount; a type outside the four costs 0, so its
    /// row is hidden.
    /// </summary>
    private static int BaseCost(TroopData row, ResourceType type) => type switch
    {
        ResourceType.Food => row.FoodCost,
        ResourceType.Wood => row.WoodCost,
        ResourceType.Stone => row.StoneCost,
        ResourceType.Iron => row.IronCost,
        _ => 0,
    };

    private static long Amount(TroopCost cost, ResourceType type) => type switch
    {
        ResourceType.Food => cost.Food,
        ResourceType.Wood => cost.Wood,
        ResourceType.Stone => cost.Stone,
        ResourceType.Iron => cost.Iron,
        _ => 0,
    };
}
