using System.Globalization;
using Varnis.Data;
using Varnis.Client.UI.Components;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The item shop: the player's gold-shop goods by category tab, the chosen one in detail with a quantity the gold
/// pays for, and one purchase request; leaving returns to the window that sent the player here.
/// </summary>
/// <remarks>
/// The shop lists a good once its tab has been visited; only the listed goods in view have rows, so the opening and a
/// scroll cost the rows on screen however many goods the shop sells, and the chosen good stays chosen with its row out
/// of view.
/// </remarks>
[UiLayer(UiLayers.Popup)]
public sealed class ShopPopup : PlayingFieldUiBehaviour
{
    public const string ItemList = "sys_items";
    public const string ItemScroll = "sys_items_sv";
    public const string NoMatching = "sys_no_matching_category";
    public const string ItemInfo = "sys_item_info";
    public const string RarityImage = "sys_item_rarity_image";
    public const string ItemImage = "sys_item_image";
    public const string ItemNameText = "sys_item_name_text";
    public const string ItemDescText = "sys_item_desc_text";
    public const string ItemCountText = "sys_item_count_text";
    public const string QuantityArea = "sys_quantity_area";
    public const string CostText = "sys_cost_quantity_text";
    public const string GoldText = "sys_gold_quantity_text";
    public const string BuyButton = "sys_buy_button";
    public const string InventoryButton = "sys_inventory_button";
    public const string PossessionKey = "$str_ui_possession_num";
    public const string PurchasedKey = GoodsSlotItem.PurchasedKey;
    public const string BuySound = GoodsSlotItem.BuySound;
    public const string SelectSound = "audio/sfx/ui/ui_mute_click";

    /// <summary>The tabs, each with the category it lists (none: every category) and the image pair it lights, if any.</summary>
    public static readonly IReadOnlyList<(string Tab, StackableCategoryType? Category, bool OwnImages)> Tabs =
    [
        ("sys_all_tab", null, true),
        ("sys_special_tab", StackableCategoryType.Special, true),
        ("sys_battle_tab", StackableCategoryType.Battle, false),
        ("sys_resource_tab", StackableCategoryType.Resource, true),
        ("sys_accelerator_tab", StackableCategoryType.Acceleration, false),
        ("sys_chest_tab", StackableCategoryType.Chest, true),
        ("sys_etc_tab", StackableCategoryType.None, true),
    ];

    /// <summary>The windows a leaving shop reopens when one of them sent the player here.</summary>
    public static readonly IReadOnlyList<Type> ReturnTargets =
    [
        typeof(TrainingImmediateCompletePopup), typeof(TreatmentImmediateCompletePopup), typeof(AllianceGenerate), typeof(AccelerationPopup), typeof(TroopTrainingPopup),
        typeof(TrapSetupPopup), typeof(TroopTierUpgrade), typeof(ResourceGainPopup), typeof(SpoiledGroupUnlockPopup), typeof(GachaSelect),
        typeof(VaultPopup), typeof(LordProfile),
    ];

    // The goods listed so far, in the order they came in, by item key; those of the chosen tab are shown.
    private readonly HashSet<long> _listedKeys = [];
    private ChosenRows<Stackable, GoodsSlotItem> _goods = null!;
    private int _requested;

    /// <summary>The rows of the shown goods in view, in list order.</summary>
    public IReadOnlyList<GoodsSlotItem> Rows => _goods.Rows;

    /// <summary>Every listed good, in list order, shown or not.</summary>
    public IReadOnlyList<Stackable> ListedGoods => _goods.Listed;

    /// <summary>The goods of the chosen tab, in list order, in view or not.</summary>
    public IReadOnlyList<Stackable> ShownGoods => _goods.Shown;

    /// <summary>The chosen good, in view or not.</summary>
    public Stackable? SelectedGood => _goods.Chosen;

    /// <summary>The chosen good's row, while it is in view.</summary>
    public GoodsSlotItem? SelectedRow => _goods.ChosenRow;

    public BaseQuantitySlider? Quantity => Find<BaseQuantitySlider>(QuantityArea);

    /// <summary>How many the gold pays for at the chosen good's price; 1 without one.</summary>
    public long MaxQuantity => SelectedGood is { } good ? ShopHelper.MaxQuantity(Gold, Price(good)) : 1;

    private static long Gold => My.User?.PointCenter.GoldQuantity ?? 0;

    /// <summary>The tab a category opens on: its own, else the all-tab (a category without a tab lists only its goods there).</summary>
    public static string TabOf(StackableCategoryType? category) => category switch
    {
        null => Tabs[0].Tab,
        StackableCategoryType.Special or StackableCategoryType.Resource or StackableCategoryType.Chest or StackableCategoryType.None
            => Tabs.First(t => t.Category == category).Tab,
        _ => Tabs[0].Tab,
    };

    private static long Price(Stackable good) => good.ShopData?.PurchasePrice ?? 0;

    /// <summary>Scrolls the list to the shown good of the item, as the player would, and gives its row; null for one not shown.</summary>
    public GoodsSlotItem? ScrollToRow(long itemKey) => _goods.Shown.FirstOrDefault(good => good.Data?.Key == itemKey) is { } good ? _goods.ScrollTo(good) : null;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        _goods = new ChosenRows<Stackable, GoodsSlotItem>(this, ItemList, ItemScroll, GoodsSlotTemplates.RowHeight, ItemShopTemplates.RowSpacing, static (row, good) => row.Stackable = good, Chosen);
        AddScrollRectChangeHandler(ItemScroll, _ => _goods.Refresh());
        AddButtonClickHandler(BuyButton, Buy);
        AddClosingButtonClickHandler(InventoryButton, static () => UiSystem.Required.Open<InventoryPopup>());
        foreach (var (tab, category, _) in Tabs)
        {
            AddToggleClickHandler(tab, isOn => TabChanged(isOn, category));
        }

        OnActivated += () =>
        {
            if (UiSystem.Required.IsVisible<GachaSelect>())
            {
                UiSystem.Required.Close<GachaSelect>();
            }

            SelectTab(UiParameterContainer.StackableCategoryType);
            if (UiParameterContainer.ItemData is { } item)
            {
                LookAt(item);
            }
            else
            {
                SelectFirst();
            }

            return true;
        };
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            if (packet is PurchaseStackableByShop && SelectedGood is { } good)
            {
                UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(PurchasedKey), good.Title, _requested));
                PlaySound(BuySound);
            }
        };
        OnBack += Leave;
        OnClose += Leave;
        OnShutdown += () =>
        {
            UiParameterContainer.StackableCategoryType = null;
            _goods.Clear();
            _listedKeys.Clear();
        };
        if (Quantity is { } quantity)
        {
            quantity.OnSliderValueChanged += _ => DrawCost();
        }
    }

    private void SelectTab(StackableCategoryType? category)
    {
        var tab = TabOf(category);
        if (tab == Tabs[0].Tab && category is not null)
        {
            Logger.WriteDebugLine(string.Format(CultureInfo.InvariantCulture, "FAILED OVER INDEX: {0}", category));
        }

        SetToggle(tab, true);
        TabChanged(true, category);
    }

    private void TabChanged(bool isOn, StackableCategoryType? category)
    {
        var own = Tabs.FirstOrDefault(t => t.Category == category && t.OwnImages).Tab ?? Tabs[0].Tab;
        SetActive(own + "_on_img", isOn);
        SetActive(own + "_off_img", !isOn);
        if (!isOn)
        {
            return;
        }

        UpdateList(category);
        SelectFirst();
    }

    // The list only grows while the shop is open: a visited tab's goods stay first, new goods come behind them.
    private void UpdateList(StackableCategoryType? category)
    {
        SetActive(NoMatching, false);
        var goods = (My.User?.StackableCenter.AllGoods ?? [])
            .Where(g => g.Data is { } data && !_listedKeys.Contains(data.Key) && (category is null || data.Category == category))
            .OrderBy(static g => g.ShopData!.Key);
        foreach (var good in goods)
        {
            _goods.Listed.Add(good);
            _listedKeys.Add(good.Data!.Key);
        }

        SetVerticalNormalizedPosition(ItemScroll, 1f);
        _goods.Show(category is null ? null : good => good.Data?.Category == category);
    }

    private void SelectFirst()
    {
        if (_goods.Shown.Count > 0)
        {
            _goods.Choose(_goods.Shown[0]);
            return;
        }

        SetActive(NoMatching, true);
        SetActive(ItemInfo, false);
    }

    /// <summary>Selects the first listed good of that item, hidden ones counted, and scrolls to its line; without one nothing changes.</summary>
    public void LookAt(StackableData item)
    {
        var listed = _goods.Listed;
        var at = listed.FindIndex(good => good.Data == item);
        if (at < 0)
        {
            return;
        }

        SetVerticalNormalizedPosition(ItemScroll, ShopHelper.LookAtPosition(at, listed.Count));
        _goods.Refresh();
        _goods.Choose(listed[at]);
        UiParameterContainer.ItemData = null;
    }

    private void Chosen(Stackable good)
    {
        SetActive(ItemInfo, true);
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(good.Data?.Rarity ?? RarityType.Common));
        SetImage(ItemImage, good.Data?.IconPath ?? string.Empty);
        SetLabelText(ItemNameText, good.Title);
        SetLabelText(ItemDescText, good.Description);
        DrawCount(good);
        PlaySound(SelectSound);
        Quantity?.SetMinMax(1, MaxQuantity);
        Quantity?.SetValue(1);
        DrawCost();
    }

    private void DrawCount(Stackable good) =>
        SetLabelText(ItemCountText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(PossessionKey), UiHelper.ConvertQuantityToString(good.Quantity)));

    // A purchase changes the gold and the count in one reply: the count shown follows it.
    private void Redraw()
    {
        if (SelectedGood is { } good)
        {
            DrawCount(good);
        }

        SetLabelGoldQuantity(GoldText, Gold);
        Quantity?.SetMinMax(1, MaxQuantity);
        DrawCost();
    }

    private void DrawCost()
    {
        if (SelectedGood is not { } good)
        {
            return;
        }

        var total = Price(good) * Math.Max(1, Quantity?.Quantity ?? 1);
        SetLabelGoldQuantity(CostText, total, new ColorCode(Gold < total ? "lacked" : "text_basic"));
    }

    private void Buy()
    {
        if (SelectedGood is not { ShopData: { } shop })
        {
            return;
        }

        _requested = (int)Math.Clamp(Quantity?.Quantity ?? 1, 1, int.MaxValue);
        if (Gold < shop.PurchasePrice)
        {
            GoldShortagePopup.Ask();
            return;
        }

        SendAndWait(new PurchaseStackableByShop { BuyQuantity = _requested, DataKey = shop.Key });
    }

    // The shop closes whichever way it is left; only a window that sent the player here is reopened.
    private bool Leave()
    {
        var previous = UiParameterContainer.PreviousUI;
        if (previous.Count > 0)
        {
            // Taken off before it opens: a window may start its own return path afresh as it opens.
            var window = previous.Pop();
            var type = window.GetType();
            if (OpenBySystemType(type))
            {
                return true;
            }

            if (ReturnTargets.Contains(type))
            {
                UiSystem.Required.Open(type);
            }
            else
            {
                previous.Push(window);
            }
        }

        return true;
    }
}
