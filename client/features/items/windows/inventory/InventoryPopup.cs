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
/// adds rows for new items and drops the rows of emptied ones, a slice of rows per frame.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed partial class InventoryPopup : MainUiBehaviour
{
    public const string ItemList = "sys_items";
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

    /// <summary>The use quantity chooser of the selected item.</summary>
    public BaseQuantitySlider? UseQuantity => FindSlider(UseQuantityArea);

    /// <summary>The quantity chooser of the control name; the panels find theirs through it.</summary>
    public BaseQuantitySlider? FindSlider(string name) => Find<BaseQuantitySlider>(name);

    /// <summary>The toggle group of the control name; the exchange panel finds its targets' group through it.</summary>
    public ToggleGroup? FindToggleGroup(string name) => Find<ToggleGroup>(name);

    /// <summary>The first shown row whose toggle is on.</summary>
    public StackableSlotItem? ActiveStackableSlotItem => AllItems.FirstOrDefault(static row => row.IsActiveAndEnabled && row.Selected);

    public IReadOnlyList<StackableSlotItem> AllItems => List.GetAllEntries<StackableSlotItem>(ItemList);

    /// <summary>True while the list is being built; a second rebuild waits for it.</summary>
    public bool Updating => _updating;

    /// <summary>The items the bag lists: held at least once, of the inventory page.</summary>
    public static IEnumerable<Stackable> ListedItems =>
        My.Stackables.Where(static item => item.Quantity >= 1 && item.Data is { PageCode: PageCode.Inventory });

    /// <summary>True when using the row's item can no longer take effect: VIP points at the top VIP level, lord experience at the top lord level.</summary>
    public static bool ExtraCheckMaxConditon(StackableSlotItem? row) => row?.Stackable switch
    {
        { Type: StackableEffecType.Vip } => My.User?.PointCenter is { } points && points.VipLevel == points.MaxVipLevel,
        { } item when IsLordExp(item) => My.Lord?.LevelupCenter is { MaxLevel: > 0 } levels && levels.Level >= levels.MaxLevel,
        _ => false,
    };

    private static bool IsLordExp(Stackable item) => item.Type == StackableEffecType.GainExp && item.SubType == LordSubType;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.StackableListening = true;
        Listener.RewardListening = true;
        Listener.IndicatorListening = true;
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
        var rows = AllItems.ToList();
        var removed = rows.Where(static row => row.Quantity < 1).ToHashSet();
        foreach (var row in removed)
        {
            row.Shutdown();
        }

        var started = EngineTime.RealTimeSinceStartupAsDouble;
        var shown = rows.Where(row => !removed.Contains(row)).Select(static row => row.Stackable).OfType<Stackable>().ToHashSet();
        var adding = ListedItems.Where(item => !shown.Contains(item)).OrderBy(static item => item.DataKey).ToList();
        var group = Find<ToggleGroup>(ItemList);
        foreach (var item in adding)
        {
            if (List.Add<StackableSlotItem>(ItemList, row =>
                {
                    row.Stackable = item;
                    row.ToggleGroup = group;
                    row.OnToggled += OnRowToggled;
                }) is not { } row)
            {
                break;
            }

            row.Open();
            row.ActiveCategory = _lastSelectedCategory;
            if (EngineTime.RealTimeSinceStartupAsDouble - started > RowBudgetSeconds)
            {
                yield return null;
                started = EngineTime.RealTimeSinceStartupAsDouble;
            }
        }

        List.Sort<StackableSlotItem>(ItemList, static all => all.OrderBy(static row => row.SortKey));
        var remaining = AllItems.Where(row => !removed.Contains(row)).ToList();
        var visible = remaining.Where(static row => row.IsActiveAndEnabled).ToList();
        if ((visible.FirstOrDefault(static row => row.Selected) ?? visible.FirstOrDefault()) is { } selected)
        {
            StackableSlotItem_OnToggled(selected, isOn: true);
            SetActive(NoMatchingCategory, false);
        }
        else
        {
            SetActive(NoMatchingCategory, true);
            SetActive(ItemInfo, false);
            SetActive(ExchangeInfo, false);
        }

        if (remaining.Count == 0)
        {
            SetActive(ItemInfo, false);
        }

        _updating = false;
        UpdateIndicator();
    }

    /// <summary>Marks the row of the item the quest guide leads to and puts it first; without the guide, no row is marked.</summary>
    private void UpdateIndicator()
    {
        var guide = IndicatorSystem.Required;
        if (guide.IsShowIndicator(IndicatorStep))
        {
            var target = long.TryParse(MyHttpUtility.ParseQueryString(guide.Uri?.Query)["Key"], NumberStyles.Integer, CultureInfo.InvariantCulture, out var key) ? key : (long?)null;
            if (AllItems.FirstOrDefault(row => row.Stackable?.DataKey == target) is { } row)
            {
                row.QuestStackable = true;
                row.Open();
            }

            SetListOrder(target);
        }
        else
        {
            foreach (var row in AllItems.Where(static row => row.QuestStackable))
            {
                row.QuestStackable = false;
                row.Open();
            }
        }

        SetActive(QuestGuide, false);
    }

    /// <summary>A stable sort that puts the rows of the item <paramref name="key"/> first and keeps the others in their order.</summary>
    private void SetListOrder(long? key) =>
        List.Sort<StackableSlotItem>(ItemList, all => all.OrderBy(row => row.Stackable?.DataKey == key ? 0 : 1));

    private void OnRowToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (name == StackableSlotItem.SelectToggle && row is StackableSlotItem item)
        {
            StackableSlotItem_OnToggled(item, isOn);
        }
    }

    /// <summary>Shows the selected row's item and the actions it allows.</summary>
    private void StackableSlotItem_OnToggled(StackableSlotItem row, bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        row.Select = true;
        SetActive(ItemInfo, true);
        SetActive(SynthesizeInfo, false);
        _synthesizeContent?.Close();
        SetActive(ExchangeInfo, false);
        _itemExchangeContent?.Close();
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(row.RarityType));
        SetImage(ItemImage, row.IconPath);
        SetLabelText(NameText, row.Title);
        SetLabelText(DescriptionText, row.Description);
        SetLabelText(CountText, PossessionKey, UiHelper.ConvertQuantityToString(row.Quantity));
        var max = ExtraCheckMaxConditon(row);
        var usable = !max && row.Usable && row.InventoryUsable;
        SetActive(UseQuantityArea, usable && !row.SingleUse && !row.Synthesizable && !row.Exchangeable);
        SetActive(UseButton, usable);
        SetActive(MaxDescription, max);
        SetActive(SynthesizeButton, row.Synthesizable);
        SetActive(ExchangeButton, row.Exchangeable);
        SetActive(RandomBoxButton, row.StackableEffecType == StackableEffecType.Box);
        if (UseQuantity is { } useQuantity)
        {
            var box = row.StackableEffecType == StackableEffecType.Box;
            var top = box ? Math.Min(row.Quantity, MaxBoxQuantity) : row.Quantity;
            useQuantity.SetMinMax(1, top);
            useQuantity.Quantity = box ? top : 1;
        }

        PlaySound(SelectSound);
    }

    /// <summary>Keeps the use quantity at what still takes effect for VIP point and lord experience items.</summary>
    private void OnSliderValueChanged(float value)
    {
        var cap = ActiveStackableSlotItem?.Stackable switch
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
        if (ActiveStackableSlotItem?.Stackable is not { } material)
        {
            return;
        }

        UiParameterContainer.Item = material;
        SetActive(SynthesizeInfo, true);
        _synthesizeContent?.Activated();
    }

    private void OnExchangeButtonClick()
    {
        if (ActiveStackableSlotItem?.Stackable is not { } item)
        {
            return;
        }

        UiParameterContainer.Item = item;
        SetActive(ExchangeInfo, true);
        _itemExchangeContent?.Activated();
    }

    private void OnRandomBoxButtonClick()
    {
        if (ActiveStackableSlotItem?.Stackable is not { } box)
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
        foreach (var row in AllItems)
        {
            row.ActiveCategory = tab.Category;
        }

        if (AllItems.FirstOrDefault(static row => row.IsActiveAndEnabled) is { } first)
        {
            StackableSlotItem_OnToggled(first, isOn: true);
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
        foreach (var row in AllItems)
        {
            row.Shutdown();
        }

        _synthesizeContent?.Close();
        _itemExchangeContent?.Close();
    }
}
