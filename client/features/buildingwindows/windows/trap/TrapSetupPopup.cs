/*
 * Lets the player choose a trap kind and a quantity, then build, collect or tear down. Activated
 * finds the trap, makes the rows and calls Select, which fills in the kind's details and resets
 * both sliders. The sliders are the only store of the two quantities; costs, labels and button
 * states are worked out from them, _trap and _selectedKey on each repaint. A change to the set-up
 * slider runs ShowCost, which ends in ShowState; the tear-down slider runs ShowTearDown, and
 * Redraw runs all three. The click handlers check the state again and then send commands.
 */
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The trap tower's production window: every trap kind as a row (locked kinds marked), and for the chosen kind its
/// picture, held count and stats, a quantity within the room the tower leaves with its cost and time, set-up for time
/// or at once for gold, collection of a finished job and the tear-down of held traps.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class TrapSetupPopup : LobbyUiBehaviour
{
    public const string TitleText = "sys_window_title";
    public const string TroopList = "sys_troop_list";
    public const string ScrollView = "sys_scroll_view";
    public const float RowSpacing = 12f;
    public const string IllustImage = "sys_illust_image";
    public const string NameText = "sys_illust_name_text";
    public const string TierText = "sys_illust_tier_text";
    public const string HeldText = "sys_quantity_value_text";
    public const string AttackText = "sys_att_value_text";
    public const string LifeText = "sys_life_value_text";
    public const string TotalText = "sys_current_total_trap_count";
    public const string TrainMaxText = "sys_train_max_txt";
    public const string SettingArea = "sys_troop_setting_area";
    public const string QuantitySlider = "sys_troop_quantity_slider";
    public const string CountInput = "sys_troop_count_inputfield";
    public const string DecreaseButton = "sys_troop_decrease_btn";
    public const string IncreaseButton = "sys_troop_increase_btn";
    public const string ResourcesArea = "sys_resources_area";
    public const string TimeText = "sys_processing_time_txt";
    public const string SummonButton = "sys_summon_btn";
    public const string SummonButtonInactive = "sys_summon_btn_unactive";
    public const string ImmediatelyButton = "sys_immediately_button";
    public const string ImmediatelyButtonInactive = "sys_immediately_button_unactive";
    public const string GoldCostText = "sys_immediately_gold_cost_txt";
    public const string GoldCostArea = "sys_immediately_gold_cost_area";
    public const string ImpossibleText = "sys_setup_impossible_txt";
    public const string AlertText = "sys_alret_text";
    public const string LevelUpButton = "sys_go_to_levelup_button";
    public const string TierUpgradeButton = "sys_tier_upgrade_btn";
    public const string CompleteArea = "sys_complete_area";
    public const string CompleteButton = "sys_complete_btn";
    public const string ProcessingText = "sys_slider_text";
    public const string TearDownArea = "sys_troop_teardown_setting_area";
    public const string TearDownSlider = "sys_teardown_troop_quantity_slider";
    public const string TearDownInput = "sys_teardown_troop_count_inputfield";
    public const string TearDownDecrease = "sys_teardown_troop_decrease_btn";
    public const string TearDownIncrease = "sys_teardown_troop_increase_btn";
    public const string TearDownButton = "sys_teardown_btn";
    public const string TearDownButtonInactive = "sys_teardown_btn_unactive";
    public const string EmptyText = "sys_trap_is_empty_txt";
    public const string TrainingMaxButton = "sys_training_max_button";
    public const string TrainingMaxKey = "$str_ui_toast_trapfactory_level_for_training";
    public const string OpenInfoButton = "sys_open_info_button";
    public const string InfoArea = "sys_info_area";
    public const string InfoOpenImage = "sys_info_open_img";
    public const string InfoCloseImage = "sys_info_close_img";
    public const string DescriptionText = "sys_desc_text";
    public const string AttackFill = "sys_att_fill_bar";
    public const string LifeFill = "sys_life_fill_bar";

    // Rows of the stat-scale table that a full attack or life bar stands for.
    public const int AttackStatKey = 101;
    public const int LifeStatKey = 102;

    /// <summary>
    /// Ties each resource to its amount label, icon and add button. The switch in ShowCost treats
    /// whatever is not food, wood or stone as iron, so a fifth entry here needs its own case there.
    /// </summary>
    public static readonly (ResourceType Type, string Text, string Icon, string Add)[] Costs =
    [
        (ResourceType.Food, "sys_food_text", "sys_food_icon", "sys_resource_food_add_btn"), (ResourceType.Wood, "sys_wood_text", "sys_wood_icon", "sys_resource_wood_add_btn"),
        (ResourceType.Stone, "sys_stone_text", "sys_stone_icon", "sys_resource_stone_add_btn"), (ResourceType.Iron, "sys_iron_text", "sys_iron_icon", "sys_resource_iron_add_btn"),
    ];

    /// <summary>
    /// Chosen anew by Activated and null before that, which is why the properties below fall back
    /// to zero, false or default.
    /// </summary>
    private Trap? _trap;
    private long _selectedKey;

    /// <summary>
    /// Looked up by key on each read; null when the data is not loaded or the key matches no row,
    /// as with a key of 0 when nothing is unlocked.
    /// </summary>
    public TroopData? Selected => DataCaches?.Troop.Find(_selectedKey);

    /// <summary>
    /// Read straight from the slider, so a drag needs no copying into a field. The cast drops any
    /// fraction (7.9 becomes 7), and a missing slider counts as 0.
    /// </summary>
    public int Quantity => (int)(Find<Slider>(QuantitySlider)?.Value ?? 0f);

    public int TearDownQuantity => (int)(Find<Slider>(TearDownSlider)?.Value ?? 0f);

    public int Room => _trap?.SetupRoom ?? 0;

    public long HeldOfSelected => HeldOf(_selectedKey);

    public bool SelectedUnlocked => _trap?.TroopCenter.AvailableTroopKeys.Contains(_selectedKey) == true;

    public TroopCost Cost => _trap?.SetupCost(Selected, Quantity) ?? default;

    /// <summary>
    /// Adds the gold for the job's time to the gold for the resources it lacks: 30 for time and 20
    /// for shortfalls give 50. long.MaxValue means no price can be given, for want of a trap, realm
    /// data or a shortfall price; ShowCost shows it as 0, and the purchase check treats it as a
    /// price beyond the gold held.
    /// </summary>
    public long GoldCost => _trap is { } trap && My.Kingdom?.RealmData is { } realm
        ? TroopTrainingRules.GoldForShortfalls(Cost, HeldResources.Now, realm) is { } shortfalls ? My.Kingdom.ConvertGoldFromSeconds(trap.SetupSeconds(Selected, Quantity)) + shortfalls : long.MaxValue
        : long.MaxValue;

    /// <summary>
    /// Rows whose scene object is inactive are left out, so they count neither towards the list's
    /// width nor towards the scroll index.
    /// </summary>
    private IEnumerable<TroopTrainingCenterEntry> Entries => List.GetAllEntries<TroopTrainingCenterEntry>(TroopList).Where(static entry => entry.SceneObject.ActiveSelf);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.TrapListening = true;
        Listener.TroopListening = true;
        Listener.PointListening = true;
        AddButtonClickHandler(SummonButton, OnClick_Setup);
        AddButtonClickHandler(ImmediatelyButton, OnClick_SetupImmediately);
        // Collecting can change the room left in the tower, so the quantity and its range are set
        // anew once the command calls back.
        AddButtonClickHandler(CompleteButton, () => PlayCommand<TrapSetupCompletion>(_ => ApplyDefaultQuantity(), null, _trap));
        AddButtonClickHandler(TearDownButton, OnClick_TearDown);
        // Quantity and Room are read at the click, so a step starts from wherever the slider then
        // stands.
        AddButtonClickHandler(DecreaseButton, () => SetQuantity(TrapQuantity.Step(Quantity, -1, Room)));
        AddButtonClickHandler(IncreaseButton, OnClick_Increase);
        AddButtonClickHandler(TearDownDecrease, () => SetTearDown(TrapQuantity.Step(TearDownQuantity, -1, (int)HeldOfSelected)));
        AddButtonClickHandler(TearDownIncrease, OnClick_TearDownIncrease);
        AddButtonClickHandler(LevelUpButton, OnClick_LevelUp);
        // The tier upgrade of traps comes with a later part of the game; the barracks' window must not open on it.
        AddButtonClickHandler(TierUpgradeButton, static () => UiSystem.Required.ShowContentNotReadyMessage());
        AddButtonClickHandler(TrainingMaxButton, ExplainTrainingMax);
        AddToggleClickHandler(OpenInfoButton, ShowInfo);
        foreach (var (type, _, _, add) in Costs)
        {
            AddButtonClickHandler(add, () => GainResources(type));
        }

        // These handlers only repaint, since the slider already holds the new quantity.
        AddSliderValueChangeHandler(QuantitySlider, _ => ShowCost());
        AddSliderValueChangeHandler(TearDownSlider, _ => ShowTearDown());
        AddInputFieldSubmitHandler(CountInput, field => OnTyped(field.Text));
        AddInputFieldSubmitHandler(TearDownInput, field => OnTearDownTyped(field.Text));
        SetImage("sys_gold_icon", "icon/point/gold");
        OnActivated += Activated;
        OnUpdate += Redraw;
        // Turns the info toggle off at each close, so that the window does not open next time with
        // it still on.
        OnClose += () =>
        {
            SetToggle(OpenInfoButton, false);
            return true;
        };
    }

    private bool Activated()
    {
        // The building handed over by the opener comes first; without an active trap there, the
        // player's own trap is used.
        _trap = UiParameterContainer.Building?.TrapCenter.Active ?? My.BuildingsAs.Trap;
        if (_trap is null)
        {
            Logger.WriteErrorLine("Trap is null.");
            return false;
        }

        var building = _trap.BuildingCenter.Active;
        SetLabelText(TitleText, string.Format(CultureInfo.CurrentCulture, "Lv.{0} {1}", building?.LevelCenter.Level ?? 0, building?.Data?.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty));
        _selectedKey = UiParameterContainer.SelectedTroopDataKey;
        // Rows must exist before Select runs, because Select marks the chosen row and scrolls to
        // it.
        MakeRows();
        if (_selectedKey < 1 || Selected is null)
        {
            // With no usable key from the opener, the last available kind is taken. If none is
            // available this gives 0, which leaves Selected null.
            _selectedKey = _trap.TroopCenter.AvailableTroopKeys.LastOrDefault();
        }

        Select(_selectedKey);
        return true;
    }

    private void MakeRows()
    {
        var group = Find<ToggleGroup>(TroopList);
        foreach (var row in _trap?.TroopCenter.AllTroops ?? [])
        {
            // A row already showing this kind is used again. The toggle handler is attached only
            // while a new row is being added, so opening the window repeatedly does not hook the
            // same row twice.
            var entry = Entries.FirstOrDefault(held => held.TroopData?.Key == row.Key) ?? List.Add<TroopTrainingCenterEntry>(TroopList, added =>
            {
                added.OnToggled += Entry_OnToggled;
                added.ToggleGroup = group;
            });
            entry?.SetData(IsUnlocked(row.Key), row, HeldOf(row.Key));
        }

        FitList();
    }

    // The list is as wide as the window while its rows fit, and as wide as its rows need once they do not.
    private void FitList()
    {
        if (Find<Engine.UI.RectTransform>(TroopList) is not { } list || Find<ScrollView>(ScrollView)?.Viewport is not { } viewport)
        {
            return;
        }

        var count = Entries.Count();
        // There is one gap fewer than there are rows: five rows need five widths plus 4 × 12 = 48.
        // Math.Max keeps an empty list at 0 instead of -12.
        var needed = (count * TroopTemplates.EntryWidth) + (Math.Max(0, count - 1) * RowSpacing);
        // Both anchors sit on the viewport's left edge and span its height, so SizeDelta.X is the
        // list's true width, which ScrollToSelected relies on, and a Y of 0 means full height.
        list.AnchorMin = System.Numerics.Vector2.Zero;
        list.AnchorMax = new System.Numerics.Vector2(0f, 1f);
        list.Pivot = new System.Numerics.Vector2(0f, 0.5f);
        list.SizeDelta = new System.Numerics.Vector2(Math.Max(viewport.Rect.Width, needed), 0f);
        list.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    // Brings the selected row into view: the list slides by whole rows, as far as it can.
    private void ScrollToSelected()
    {
        var rows = Entries.ToList();
        var index = rows.FindIndex(entry => entry.TroopData?.Key == _selectedKey);
        if (index < 0 || Find<Engine.UI.RectTransform>(TroopList) is not { } list || Find<ScrollView>(ScrollView)?.Viewport is not { } viewport)
        {
            return;
        }

        // Travel is how far the list reaches beyond the viewport, and the scroll position is a
        // share of it. If a row with its gap took 112 and travel were 448, row 2 would give 224 /
        // 448 = 0.5. A list that fits has no travel, and the test avoids dividing by zero.
        var travel = list.SizeDelta.X - viewport.Rect.Width;
        SetHorizontalNormalizedPosition(ScrollView, travel > 0f ? index * (TroopTemplates.EntryWidth + RowSpacing) / travel : 0f);
    }

    private void Entry_OnToggled(SubUiBehaviour row, string control, bool isOn)
    {
        // Skips toggles being switched off, other controls in the row and the kind already chosen.
        // The last test keeps Select from being run again by toggles it sets itself.
        if (isOn && control == TroopTrainingCenterEntry.IconToggle && row is TroopTrainingCenterEntry { TroopData: { } data } && data.Key != _selectedKey)
        {
            Select(data.Key);
        }
    }

    public void Select(long key)
    {
        // Set before the rows are marked, so that a toggle event raised by the loop finds its key
        // already selected and is ignored by Entry_OnToggled.
        _selectedKey = key;
        foreach (var entry in Entries)
        {
            entry.Select = entry.TroopData?.Key == key;
        }

        // An unknown key leaves the previous picture and texts standing, while the quantities
        // below are still reset.
        if (Selected is { } row)
        {
            SetImage(IllustImage, TrapPathData.GetThumbnailPath(row.TroopType, row.Tier));
            SetLabelText(NameText, row.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty);
            SetLabelLocalString(TierText, "$str_ui_tier", row.Tier);
            SetLabelQuantity(AttackText, row.AttackPower);
            SetLabelQuantity(LifeText, row.Life);
            SetLabelText(DescriptionText, row.Description is { Length: > 0 } description ? LocaleStringSystem.Text(description) : string.Empty);
            SetFillAmount(AttackFill, TroopStatBars.Fill(row.AttackPower, AttackStatKey));
            SetFillAmount(LifeFill, TroopStatBars.Fill(row.Life, LifeStatKey));
        }

        ApplyDefaultQuantity();
        // Tear-down starts at 1 when there is something to tear down, so its button is usable at
        // once, and at 0 otherwise.
        SetTearDown(HeldOfSelected > 0 ? 1 : 0);
        ScrollToSelected();
    }

    private void ApplyDefaultQuantity()
    {
        // The range is set before the value, so that the new quantity is not held to the previous
        // kind's limits. The default is worked out from both the room and the number of traps the
        // held resources can pay for.
        SetSliderMinMax(QuantitySlider, 0, Room);
        SetQuantity(TrapQuantity.Default(Room, TrapQuantity.Affordable(_trap?.CostPerTrap(Selected) ?? default, HeldResources.Now)));
    }

    private void SetQuantity(int quantity)
    {
        SetSlideValue(QuantitySlider, quantity);
        // Called outright rather than left to the slider's change handler, so that the labels and
        // the typed text are put right even when the slider's value stays the same.
        ShowCost();
    }

    private void SetTearDown(int quantity)
    {
        // As with the set-up slider, the range comes first: the limit is the held count of the
        // chosen kind, which differs from kind to kind.
        SetSliderMinMax(TearDownSlider, 0, HeldOfSelected);
        SetSlideValue(TearDownSlider, quantity);
        ShowTearDown();
    }

    private void Redraw()
    {
        if (_trap is not { } trap)
        {
            return;
        }

        foreach (var entry in Entries)
        {
            if (entry.TroopData is { } row)
            {
                entry.Refresh(IsUnlocked(row.Key), HeldOf(row.Key), row.Key == trap.Record.OldTrapDataKey);
            }
        }

        // The room can shrink while the window is open. With 50 chosen and room for only 30, the
        // quantity goes back to the default for 30; a choice that still fits is left alone.
        if (Quantity > Room)
        {
            ApplyDefaultQuantity();
        }

        ShowCost();
        ShowTearDown();
    }

    private void ShowCost()
    {
        if (_trap is not { } trap)
        {
            return;
        }

        var quantity = Quantity;
        var cost = Cost;
        var held = HeldResources.Now;
        // The price of a single trap decides which resources are shown. The total would not do,
        // because at a quantity of 0 it is zero for each of them and the whole cost row would
        // vanish.
        var perTrap = trap.CostPerTrap(Selected);
        SetInputFieldText(CountInput, TroopQuantityText.Write(quantity));
        foreach (var (type, text, icon, add) in Costs)
        {
            var (need, have, each) = type switch
            {
                ResourceType.Food => (cost.Food, held.Food, perTrap.Food),
                ResourceType.Wood => (cost.Wood, held.Wood, perTrap.Wood),
                ResourceType.Stone => (cost.Stone, held.Stone, perTrap.Stone),
                _ => (cost.Iron, held.Iron, perTrap.Iron),
            };
            SetActive(text, each > 0);
            SetActive(icon, each > 0);
            SetActive(add, each > 0);
            SetImage(icon, DataCaches?.Point.Values.FirstOrDefault(point => point.ResourceType == type)?.IconPath);
            var amount = UiHelper.ConvertQuantityToString(need);
            // Only a real shortage turns red: needing 500 with 500 held keeps the plain colour.
            SetLabelText(text, have < need ? "<color=#FF0808>" + amount + "</color>" : amount);
        }

        SetLabelTimeString(TimeText, TimeSpan.FromSeconds(trap.SetupSeconds(Selected, quantity)));
        SetLabelQuantity(HeldText, HeldOfSelected);
        // The no-price marker from GoldCost must not reach the label, so it is written as 0.
        SetLabelGoldQuantity(GoldCostText, GoldCost == long.MaxValue ? 0 : GoldCost);
        SetLabelLocalString(TotalText, "$str_trap_quantity_overall", string.Format(CultureInfo.CurrentCulture, "({0}/{1})", trap.HeldTraps, trap.CurrentLevelMaxCapacity));
        SetLabelQuantity(TrainMaxText, trap.MaxSetupQuantity);
        SetButtonEnable(DecreaseButton, quantity > 0);
        SetButtonEnable(IncreaseButton, quantity < Room);
        ShowState();
    }

    private void ShowState()
    {
        if (_trap is not { } trap)
        {
            return;
        }

        // The state is split by ready, unlocked, room and some. Room here compares held traps with
        // the tower's capacity and is not the Room property that limits the slider.
        var ready = trap.WorkCenter.Ready;
        var unlocked = SelectedUnlocked;
        var room = trap.HeldTraps < trap.CurrentLevelMaxCapacity;
        var some = Quantity > 0;
        var setup = ready && unlocked && room && some;
        SetActive(SettingArea, ready && unlocked && room);
        SetActive(ResourcesArea, ready && unlocked && room);
        // While the tower is ready and the kind unlocked, exactly one of the two set-up buttons
        // shows: the active one needs room, a quantity and enough resources, and the other covers
        // the remaining cases.
        SetActive(SummonButton, setup && !TroopTrainingRules.Lacks(Cost, HeldResources.Now));
        SetActive(SummonButtonInactive, ready && unlocked && !(setup && !TroopTrainingRules.Lacks(Cost, HeldResources.Now)));
        // Lacking resources do not block this button, because GoldCost already charges for them;
        // only room and a quantity are needed.
        SetActive(ImmediatelyButton, setup);
        SetActive(ImmediatelyButtonInactive, ready && unlocked && !setup);
        SetActive(GoldCostArea, setup);
        SetActive(ImpossibleText, ready && unlocked && !room);
        SetActive(CompleteArea, trap.WorkCenter.Completed);
        SetActive(ProcessingText, trap.WorkCenter.IsSetup);
        if (trap.WorkCenter.IsSetup && trap.TroopCenter.ActiveData is { } job)
        {
            SetLabelLocalString(ProcessingText, "$str_info_format_label_crafting_trap_in_progress", job.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty, trap.Record.SetupTrapQuantity);
        }

        SetActive(AlertText, !unlocked);
        SetActive(LevelUpButton, !unlocked && !trap.WorkCenter.IsTrapSetup);
        if (!unlocked)
        {
            // Finds the first tower level row that lists this kind among its unlocked keys, for
            // the hint on what to upgrade to; 0 when no row lists it.
            var level = Varnis.Client.Trap.Rows.FirstOrDefault(row => row.UnlockedTroopKeys?.Contains(_selectedKey) == true)?.Level ?? 0;
            var tower = trap.BuildingCenter.Active?.Data?.DisplayName is { } tname ? LocaleStringSystem.Text(tname) : string.Empty;
            SetLabelLocalString(AlertText, "$str_ui_msg_recommend_tier_upgrade_trap", level, tower);
        }
    }

    private void ShowTearDown()
    {
        var held = HeldOfSelected;
        var value = TearDownQuantity;
        // With none held, the area and both buttons are hidden and the empty text shows. With some
        // held, a value of 0 shows the inactive button and 1 or more the active one.
        SetActive(TearDownArea, held > 0);
        SetActive(EmptyText, held < 1);
        if (held < 1 && Selected?.DisplayName is { } name)
        {
            SetLabelLocalString(EmptyText, "$str_ui_trap_teardown_null", LocaleStringSystem.Text(name));
        }

        SetInputFieldText(TearDownInput, TroopQuantityText.Write(value));
        SetButtonEnable(TearDownDecrease, value > 0);
        SetButtonEnable(TearDownIncrease, value < held);
        SetActive(TearDownButton, held > 0 && value >= 1);
        SetActive(TearDownButtonInactive, held > 0 && value < 1);
    }

    public void OnTyped(string text)
    {
        // No result means the text gave no usable number; ShowCost then writes the current
        // quantity back over it. An entry over the room shows a message, but the value returned is
        // still applied.
        if (TrapQuantity.Typed(text, Room) is not var (value, over))
        {
            ShowCost();
            return;
        }

        if (over)
        {
            UiSystem.Required.ShowMessage("$str_ui_toast_trap_setup_max");
        }

        SetQuantity(value);
    }

    public void OnTearDownTyped(string text)
    {
        // The held count is a long and the limit an int, so it is capped before the cast:
        // 3,000,000,000 held gives a limit of 2,147,483,647 instead of wrapping to a negative
        // number.
        if (TrapQuantity.Typed(text, (int)Math.Min(int.MaxValue, HeldOfSelected)) is not var (value, over))
        {
            ShowTearDown();
            return;
        }

        if (over)
        {
            UiSystem.Required.ShowMessage("$str_info_msg_cannot_teardown_more_than_you_have");
        }

        SetTearDown(value);
    }

    private void OnClick_Increase()
    {
        // At the limit the click explains itself with a message and leaves the quantity unchanged.
        if (Quantity >= Room)
        {
            UiSystem.Required.ShowMessage("$str_info_msg_trap_production_capped");
            return;
        }

        SetQuantity(TrapQuantity.Step(Quantity, 1, Room));
    }

    private void OnClick_TearDownIncrease()
    {
        if (TearDownQuantity >= HeldOfSelected)
        {
            UiSystem.Required.ShowMessage("$str_info_msg_cannot_teardown_more_than_you_have");
            return;
        }

        SetTearDown(TrapQuantity.Step(TearDownQuantity, 1, (int)Math.Min(int.MaxValue, HeldOfSelected)));
    }

    private void OnClick_Setup()
    {
        if (_trap is not { WorkCenter.Ready: true } trap || Quantity < 1)
        {
            return;
        }

        IndicatorSystem.Required.ConfirmIndicator("TrainingWindow");
        // The key and quantity are read as the command is sent, and the window closes straight
        // after without waiting for a callback.
        PlayCommand<TrapSetup>(null, null, trap, _selectedKey, Quantity);
        Close();
    }

    private void OnClick_SetupImmediately()
    {
        if (_trap is not { WorkCenter.Ready: true } trap || Quantity < 1)
        {
            return;
        }

        // The gold is compared before the question is asked, so a player who is short goes to the
        // shortage prompt and never sees the confirmation.
        if ((My.Resources.Gold?.Quantity ?? 0) < GoldCost)
        {
            GoldShortagePopup.Ask();
            return;
        }

        // Copied before the question opens, so that the order sent on OK is the one that was
        // checked here, even if the slider or the chosen kind changes meanwhile.
        var (key, quantity) = (_selectedKey, Quantity);
        UiSystem.Required.ShowOkCancelMessage("$str_ui_use_immediately_gold", () => PlayCommand<TrapSetupImmediately>(_ => Redraw(), null, trap, key, quantity));
    }

    private void OnClick_TearDown()
    {
        if (_trap is not { } trap || TearDownQuantity < 1 || Selected is not { } row)
        {
            return;
        }

        // The success text and the closing belong to the callback. It uses the row captured above,
        // so the message names the kind that was torn down even if the selection has moved on.
        PlayCommand<TrapSetupTearDown>(_ =>
        {
            UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_msg_toast_teardown_completion"), row.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty));
            Close();
        }, null, trap, row.Key, TearDownQuantity);
    }

    // The info panel shows the kind's description and its stats against their full bars.
    private void ShowInfo(bool isOn)
    {
        SetActive(InfoArea, isOn);
        SetActive(InfoOpenImage, !isOn);
        SetActive(InfoCloseImage, isOn);
    }

    private void ExplainTrainingMax()
    {
        // The tooltip takes its place and text from shared parameters, so they are set before it
        // opens. The description is emptied so that one left by an earlier tooltip is not shown.
        UiParameterContainer.BaseRectTransform = Find(TrainingMaxButton)?.GetComponent<Engine.UI.RectTransform>();
        UiParameterContainer.LocaleStringKey = TrainingMaxKey;
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiSystem.Required.Open<Tooltip>();
        UiSystem.Required.ShowToast(LocaleStringSystem.Text(TrainingMaxKey), Shared.DataRecords.ToastMessageType.Rally);
    }

    // The resource-gain window asks for the job's cost of each lacking resource and brings this window back on the
    // same kind when it closes.
    private void GainResources(ResourceType type)
    {
        var cost = Cost;
        var held = HeldResources.Now;
        UiParameterContainer.SelectResourceType = type;
        // Cleared first, so that needs left by an earlier request do not mix with this job's.
        UiParameterContainer.NeedResources.Clear();
        foreach (var (resource, need, have) in new[] { (ResourceType.Food, cost.Food, held.Food), (ResourceType.Wood, cost.Wood, held.Wood), (ResourceType.Stone, cost.Stone, held.Stone), (ResourceType.Iron, cost.Iron, held.Iron) })
        {
            if (need > have)
            {
                // Stores the job's whole cost and not the missing part: needing 500 with 200 held
                // records 500. The cap keeps a very large long within int range.
                UiParameterContainer.NeedResources[resource] = (int)Math.Min(int.MaxValue, need);
            }
        }

        // Activated reads both values when the window comes back, which is how it returns to the
        // same tower and kind.
        UiParameterContainer.SelectedTroopDataKey = _selectedKey;
        UiParameterContainer.Building = _trap?.BuildingCenter.Active;
        Close();
        UiParameterContainer.PreviousUI.Push(this);
        UiSystem.Required.Open<ResourceGainPopup>();
    }

    private void OnClick_LevelUp()
    {
        // The building is handed over before the upgrade window opens, so that it concerns this
        // tower.
        UiParameterContainer.Building = _trap?.BuildingCenter.Active;
        Close();
        UiSystem.Required.Open<BuildingUpPopup.TrapTower>();
    }

    private bool IsUnlocked(long key) => _trap?.TroopCenter.AvailableTroopKeys.Contains(key) == true;

    /// <summary>
    /// Takes the first record with this key; no user or no such record counts as 0 held.
    /// </summary>
    private long HeldOf(long key) => My.User?.TroopCenter.Trap.FirstOrDefault(trap => trap.Record.DataKey == key)?.Count ?? 0;
}
