using System.Globalization;
using System.Collections;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The player's bag: the items of the inventory page by category tab, the selected item's picture, texts and count,
/// and what can be done with it. The list is never built again from nothing while the window is open: each redraw
/// adds new items to it and drops emptied ones, a slice per frame. Only the items in view have rows, so the opening
/// and a scroll cost the rows on screen however many kinds the player holds.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed partial class InventoryPopup : MainUiBehaviour
{
    public const string ItemList = "sys_items";
    public const string ItemsScroll = "sys_items_scroll";
    public const string ItemInfo = "sys_item_info";
    public const string RarityImage = "sys_item_rarity_image";
    public const string ItemImage = "sys_item_image";
    public const string NameText = "sys_item_name_text";
    public const string DescriptionText = "sys_item_desc_text";
    public const string CountText = "sys_item_count_text";
    public const string UseQuantityArea = "sys_use_quantity_area";
    public const string UseButton = "sys_use_button";
    public const string MaxDescription = "sys_max_desc_text";
    public const string SynthesizeButton = "sys_synthesize_button";
    public const string SynthesizeInfo = "sys_synthesize_info";
    public const string ExchangeButton = "sys_exchange_button";
    public const string ExchangeInfo = "sys_exchange_info";
    public const string RandomBoxButton = "sys_randombox_button";
    public const string ShopButton = "sys_shop_button";
    public const string MaterialsButton = "sys_inventory_materials_button";
    public const string NoMatchingCategory = "sys_no_matching_category";
    public const string QuestGuide = "sys_quest_guid";
    public const string IndicatorStep = "InventoryPopup";
    public const string PossessionKey = "$str_ui_possession_num";
    public const string NoItemKey = "$str_ui_notice_inventory_noitem";
    public const string SelectSound = "audio/sfx/ui/ui_mute_click";
    public const int MaxBoxQuantity = 999;

    /// <summary>How long one frame may spend adding rows before the rest waits for the next frame.</summary>
    public const double RowBudgetSeconds = 0.030;

    private SynthesizeContent? _synthesizeContent;
    private ItemExchangeContent? _itemExchangeContent;
    private StackableCategoryType? _lastSelectedCategory;
    private int _requestedQuantity;
    private Routine? _rebuild;
    private bool _updating;
    private List<Stackable> _listed = [];
    private Stackable? _selected;
    private long? _questKey;
    private VisibleRows<Stackable, StackableSlotItem> _rows = null!;

    /// <summary>The use quantity chooser of the selected item.</summary>
    public BaseQuantitySlider? UseQuantity => FindSlider(UseQuantityArea);

    /// <summary>The quantity chooser of the control name; the panels find theirs through it.</summary>
    public BaseQuantitySlider? FindSlider(string name) => Find<BaseQuantitySlider>(name);

    /// <summary>The toggle group of the control name; the exchange panel finds its targets' group through it.</summary>
    public ToggleGroup? FindToggleGroup(string name) => Find<ToggleGroup>(name);

    /// <summary>The selected item's row, while it is in view.</summary>
    public StackableSlotItem? ActiveStackableSlotItem => _selected is { } item ? _rows.RowOf(item) : null;

    /// <summary>The selected item, in view or not.</summary>
    public Stackable? SelectedItem => _selected;

    /// <summary>The rows of "sys_items": those of the shown items in view, in list order.</summary>
    public IReadOnlyList<StackableSlotItem> AllItems => _rows.Rows;

    /// <summary>The items the chosen tab shows, in list order, in view or not.</summary>
    public IReadOnlyList<Stackable> ShownItems => _rows.Values;

    /// <summary>Scrolls the list to the shown item of the data key, as the player would, and gives its row.</summary>
    public StackableSlotItem? ScrollToRow(long dataKey) =>
        _rows.Values.FirstOrDefault(item => item.DataKey == dataKey) is { } item ? _rows.ScrollTo(item) : null;

    /// <summary>True while the list is being built; a second rebuild waits for it.</summary>
    public bool Updating => _updating;

    /// <summary>The items the bag lists: held at least once, of the inventory page.</summary>
    public static IEnumerable<Stackable> ListedItems =>
        My.Stackables.Where(static item => item.Quantity >= 1 && item.Data is { PageCode: PageCode.Inventory });

    /// <summary>True when using the row's item can no longer take effect: VIP points at the top VIP level, lord experience at the top lord level.</summary>
    public static bool ExtraCheckMaxConditon(StackableSlotItem? row) => ExtraCheckMaxConditon(row?.Stackable);

    private static bool ExtraCheckMaxConditon(Stackable? item) => item switch
    {
        { Type: StackableEffecType.Vip } => My.User?.PointCenter is { } points && points.VipLevel == points.MaxVipLevel,
        { } lordExp when IsLordExp(lordExp) => My.Lord?.LevelupCenter is { MaxLevel: > 0 } levels && levels.Level >= levels.MaxLevel,
        _ => false,
    };

    private static bool IsLordExp(Stackable item) => item.Type == StackableEffecType.GainExp && item.SubType == LordSubType;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.StackableListening = true;
        Listener.RewardListening = true;
        Listener.IndicatorListening = true;
        _rows = new VisibleRows<Stackable, StackableSlotItem>(this, ItemList, ItemsScroll, InventoryTemplates.RowHeight, InventoryTemplates.RowSpacing, OnRowMade, BindRow);
        AddScrollRectChangeHandler(ItemsScroll, _ => _rows.Refresh());
        AddButtonClickHandler(UseButton, OnUseButtonClick);
        if (UseQuantity is { } useQuantity)
        {
            useQuantity.OnSliderValueChanged += OnSliderValueChanged;
        }

        AddButtonClickHandler(RandomBoxButton, OnRandomBoxButtonClick);
        AddButtonClickHandler(MaterialsButton, () => UiSystem.Required.ShowContentNotReadyMessage());
        AddClosingButtonClickHandler(ShopButton, static () =>
        {
            UiParameterContainer.StackableCategoryType = null;
            UiParameterContainer.ItemData = null;
            UiSystem.Required.Open<ShopPopup>();
        });
        foreach (var tab in InventoryTab.All)
        {
            AddToggleClickHandler(tab.Toggle, isOn => OnTabClick(isOn, tab));
            if (tab.Cover is { } cover)
            {
                AddButtonClickHandler(cover, () => UiSystem.Required.ShowMessage(NoItemKey));
            }
        }

        _synthesizeContent = new SynthesizeContent(this);
        _synthesizeContent.Initialize();
        AddButtonClickHandler(SynthesizeButton, OnSynthesizeButtonClick);
        OnUpdate += _synthesizeContent.OnUpdate;
        OnRequestSucceeded += _synthesizeContent.OnRequestSucceeded;
        _itemExchangeContent = new ItemExchangeContent(this);
        _itemExchangeContent.Initialize();
        AddButtonClickHandler(ExchangeButton, OnExchangeButtonClick);
        OnUpdate += _itemExchangeContent.OnUpdate;
        OnRequestSucceeded += _itemExchangeContent.OnRequestSucceeded;
        OnActivated += InventoryWindow_OnActivated;
        OnUpdate += InventoryWindow_OnUpdate;
        OnBack += InventoryWindow_OnBack;
        OnClose += InventoryWindow_OnClose;
        OnShutdown += InventoryPopup_OnShutdown;
    }

    /// <summary>Back returns to the lord profile when the profile opened the inventory; the inventory closes either way.</summary>
    private static bool InventoryWindow_OnBack()
    {
        if (UiParameterContainer.PreviousUI.TryPeek(out var previous) && previous is LordProfile)
        {
            UiParameterContainer.PreviousUI.Pop();
            UiSystem.Required.Open<LordProfile>();
        }

        return true;
    }

    private static bool InventoryWindow_OnClose()
    {
        UiParameterContainer.PreviousUI.Clear();
        return true;
    }

    private bool InventoryWindow_OnActivated()
    {
        Configuration.InventoryCount = (int)Math.Min(int.MaxValue, My.Stackables.Sum(static item => item.Quantity));
        _lastSelectedCategory = null;
        SetActive(ItemInfo, false);
        SetToggle("sys_all_tab", true);
        foreach (var tab in new[] { "sys_special_tab", "sys_resource_tab", "sys_premium_tab", "sys_etc_tab" })
        {
            SetToggle(tab, false);
        }

        return true;
    }

    private void InventoryWindow_OnUpdate()
    {
        if (SceneObject.ActiveInHierarchy && _rebuild is not { IsRunning: true })
        {
            _rebuild = StartRoutine(UpdateList());
        }

    }

    private IEnumerator UpdateList()
    {
        if (_updating)
        {
            yield return new WaitUntil(() => !_updating);
        }

        _updating = true;
        _listed.RemoveAll(static item => item.Quantity < 1);
        var started = EngineTime.RealTimeSinceStartupAsDouble;
        var shown = _listed.ToHashSet();
        foreach (var item in ListedItems.Where(item => !shown.Contains(item)).OrderBy(static item => item.DataKey).ToList())
        {
            _listed.Add(item);
            if (EngineTime.RealTimeSinceStartupAsDouble - started > RowBudgetSeconds)
            {
                yield return null;
                started = EngineTime.RealTimeSinceStartupAsDouble;
            }
        }

        _listed = [.. _listed.OrderBy(static item => item.DataKey)];
        ShowCategory();
        if ((ShownItems.Contains(_selected) ? _selected : ShownItems.FirstOrDefault()) is { } selected)
        {
            ShowSelection(selected);
            SetActive(NoMatchingCategory, false);
        }
        else
        {
            SetActive(NoMatchingCategory, true);
            SetActive(ItemInfo, false);
            SetActive(ExchangeInfo, false);
        }

        if (_listed.Count == 0)
        {
            SetActive(ItemInfo, false);
        }

        _updating = false;
        UpdateIndicator();
    }

    /// <summary>Shows the listed items of the chosen tab; the rows in view take their items again.</summary>
    private void ShowCategory() => _rows.Show([.. _lastSelectedCategory is { } category ? _listed.Where(item => item.Category == category) : _listed]);

    private void OnRowMade(StackableSlotItem row)
    {
        row.ToggleGroup = Find<ToggleGroup>(ItemList);
        row.OnToggled += OnRowToggled;
    }

    private void BindRow(StackableSlotItem row, Stackable item)
    {
        row.Stackable = item;
        row.QuestStackable = item.DataKey == _questKey;
        BoundToggle.Show(row.Toggle, item == _selected);
    }

    /// <summary>Marks the row of the item the quest guide leads to and puts it first; without the guide, no row is marked.</summary>
    private void UpdateIndicator()
    {
        var guide = IndicatorSystem.Required;
        if (guide.IsShowIndicator(IndicatorStep))
        {
            var target = long.TryParse(MyHttpUtility.ParseQueryString(guide.Uri?.Query)["Key"], NumberStyles.Integer, CultureInfo.InvariantCulture, out var key) ? key : (long?)null;
            _questKey = target;
            SetListOrder(target);
        }
        else if (_questKey is not null)
        {
            _questKey = null;
            _rows.Rebind();
        }

        SetActive(QuestGuide, false);
    }

    /// <summary>A stable sort that puts the item <paramref name="key"/> first and keeps the others in their order.</summary>
    private void SetListOrder(long? key)
    {
        _listed = [.. _listed.OrderBy(item => item.DataKey == key ? 0 : 1)];
        ShowCategory();
    }

    private void OnRowToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (name == StackableSlotItem.SelectToggle && isOn && row is StackableSlotItem { Stackable: { } item })
        {
            ShowSelection(item);
        }
    }

    /// <summary>Selects the item, switching its row on while it is in view, and shows it and the actions it allows.</summary>
    private void ShowSelection(Stackable item)
    {
        _selected = item;
        if (_rows.RowOf(item) is { } row)
        {
            row.Select = true;
        }

        SetActive(ItemInfo, true);
        SetActive(SynthesizeInfo, false);
        _synthesizeContent?.Close();
        SetActive(ExchangeInfo, false);
        _itemExchangeContent?.Close();
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(item.Data?.Rarity ?? default));
        SetImage(ItemImage, item.Data?.IconPath ?? string.Empty);
        SetLabelText(NameText, item.Title);
        SetLabelText(DescriptionText, item.Description);
        SetLabelText(CountText, PossessionKey, UiHelper.ConvertQuantityToString(item.Quantity));
        var max = ExtraCheckMaxConditon(item);
        var usable = !max && item.Usable && item.Data?.InventoryUsable == true;
        SetActive(UseQuantityArea, usable && item.Data?.SingleUse != true && !item.Synthesizable && !item.Exchangeable);
        SetActive(UseButton, usable);
        SetActive(MaxDescription, max);
        SetActive(SynthesizeButton, item.Synthesizable);
        SetActive(ExchangeButton, item.Exchangeable);
        SetActive(RandomBoxButton, item.Type == StackableEffecType.Box);
        if (UseQuantity is { } useQuantity)
        {
            var box = item.Type == StackableEffecType.Box;
            var top = box ? Math.Min(item.Quantity, MaxBoxQuantity) : item.Quantity;
            useQuantity.SetMinMax(1, top);
            useQuantity.Quantity = box ? top : 1;
        }

        PlaySound(SelectSound);
    }

    /// <summary>Keeps the use quantity at what still takes effect for VIP point and lord experience items.</summary>
    private void OnSliderValueChanged(float value)
    {
        var cap = _selected switch
        {
            { Type: StackableEffecType.Vip } item when My.User?.PointCenter is { } points => UseQuantityCap.OfSingle(points.MaxVipPoint - points.VipPoint, item.Value),
            { } item when IsLordExp(item) && My.Lord is { } lord => UseQuantityCap.Of(lord.LevelupCenter.MaxExp - lord.Record.Exp, item.Value),
            _ => null,
        };
        if (cap is { } top && top < (long)value)
        {
            UseQuantity!.Quantity = top;
        }
    }

    private void OnSynthesizeButtonClick()
    {
        if (_selected is not { } material)
        {
            return;
        }

        UiParameterContainer.Item = material;
        SetActive(SynthesizeInfo, true);
        _synthesizeContent?.Activated();
    }

    private void OnExchangeButtonClick()
    {
        if (_selected is not { } item)
        {
            return;
        }

        UiParameterContainer.Item = item;
        SetActive(ExchangeInfo, true);
        _itemExchangeContent?.Activated();
    }

    private void OnRandomBoxButtonClick()
    {
        if (_selected is not { } box)
        {
            return;
        }

        UiParameterContainer.Item = box;
        OpenDialog<RandomBoxProductList>(null);
    }

    private void OnTabClick(bool isOn, InventoryTab tab)
    {
        if (tab.HasImages)
        {
            SetActive(tab.OnImage, isOn);
            SetActive(tab.OffImage, !isOn);
        }

        if (!isOn)
        {
            return;
        }

        _lastSelectedCategory = tab.Category;
        ShowCategory();
        if (ShownItems.FirstOrDefault() is { } first)
        {
            ShowSelection(first);
            SetActive(NoMatchingCategory, false);
        }
        else
        {
            SetActive(ItemInfo, false);
            SetActive(NoMatchingCategory, true);
        }
    }

    private void InventoryPopup_OnShutdown()
    {
        if (_rebuild is { IsRunning: true })
        {
            StopRoutine(_rebuild);
        }

        _rebuild = null;

        _updating = false;
        _listed = [];
        _selected = null;
        _rows.Clear();

        _synthesizeContent?.Close();
        _itemExchangeContent?.Close();
    }
}
