using System.Globalization;
using Varnis.Data;
using Varnis.Client.UI.Components;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The item shop: the player's gold-shop goods by category tab, the chosen one in detail with a quantity the gold
/// pays for, and one purchase request; leaving returns to the window that sent the player here.
/// </summary>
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

    private int _requested;

    public IReadOnlyList<GoodsSlotItem> Rows => List.GetListedEntries<GoodsSlotItem>(ItemList);

    public GoodsSlotItem? SelectedRow => Rows.FirstOrDefault(static r => r.Selected && r.IsActiveAndEnabled);

    public BaseQuantitySlider? Quantity => Find<BaseQuantitySlider>(QuantityArea);

    /// <summary>How many the gold pays for at the chosen good's price; 1 without one.</summary>
    public long MaxQuantity => SelectedRow is { } row ? ShopHelper.MaxQuantity(Gold, Price(row)) : 1;

    private static long Gold => My.User?.PointCenter.GoldQuantity ?? 0;

    /// <summary>The tab a category opens on: its own, else the all-tab (a category without a tab lists only its goods there).</summary>
    public static string TabOf(StackableCategoryType? category) => category switch
    {
        null => Tabs[0].Tab,
        StackableCategoryType.Special or StackableCategoryType.Resource or StackableCategoryType.Chest or StackableCategoryType.None
            => Tabs.First(t => t.Category == category).Tab,
        _ => Tabs[0].Tab,
    };

    private static long Price(GoodsSlotItem row) => row.Stackable?.ShopData?.PurchasePrice ?? 0;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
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
            if (packet is PurchaseStackableByShop && SelectedRow is { } row)
            {
                UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(PurchasedKey), row.Title, _requested));
                PlaySound(BuySound);
            }
        };
        OnBack += Leave;
        OnClose += Leave;
        OnShutdown += () =>
        {
            UiParameterContainer.StackableCategoryType = null;
            foreach (var row in Rows)
            {
                row.SceneObject.Destroy();
            }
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

    // Rows only grow while the shop is open: a visited tab's rows stay first, new goods come behind them.
    private void UpdateList(StackableCategoryType? category)
    {
        SetActive(NoMatching, false);
        var rows = Rows;
        foreach (var row in rows)
        {
            row.SceneObject.SetActive(category is null || row.Category == category);
        }

        var shown = rows.Select(static r => r.Stackable?.Data?.Key).ToHashSet();
        var group = Find<Engine.UI.Controls.ToggleGroup>(ItemList);
        var goods = (My.User?.StackableCenter.AllGoods ?? [])
            .Where(g => !shown.Contains(g.Data?.Key) && (category is null || g.Data?.Category == category))
            .OrderBy(static g => g.ShopData!.Key);
        foreach (var good in goods)
        {
            if (List.Add<GoodsSlotItem>(ItemList, r =>
                {
                    r.Stackable = good;
                    r.SceneObject.SetActive(true);
                    r.ToggleGroup = group;
                    r.OnToggled += OnRowToggled;
                }) is not { } added)
            {
                break;
            }

            added.Open();
        }

        SetVerticalNormalizedPosition(ItemScroll, 1f);
    }

    private void OnRowToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (isOn && row is GoodsSlotItem goods)
        {
            Chosen(goods);
        }
    }

    private void SelectFirst()
    {
        if (Rows.FirstOrDefault(static r => r.IsActiveAndEnabled) is { } first)
        {
            first.Select = true;
            Chosen(first);
            return;
        }

        SetActive(NoMatching, true);
        SetActive(ItemInfo, false);
    }

    /// <summary>Selects the first row of that item, hidden rows counted, and scrolls to its line; without one nothing changes.</summary>
    public void LookAt(StackableData item)
    {
        var rows = Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Stackable?.Data == item)
            {
                rows[i].Select = true;
                SetVerticalNormalizedPosition(ItemScroll, ShopHelper.LookAtPosition(i, rows.Count));
                Chosen(rows[i]);
                UiParameterContainer.ItemData = null;
                return;
            }
        }
    }

    private void Chosen(GoodsSlotItem row)
    {
        SetActive(ItemInfo, true);
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(row.RarityType));
        SetImage(ItemImage, row.IconPath);
        SetLabelText(ItemNameText, row.Title);
        SetLabelText(ItemDescText, row.Description);
        DrawCount(row);
        PlaySound(SelectSound);
        Quantity?.SetMinMax(1, MaxQuantity);
        Quantity?.SetValue(1);
        DrawCost();
    }

    private void DrawCount(GoodsSlotItem row) =>
        SetLabelText(ItemCountText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(PossessionKey), UiHelper.ConvertQuantityToString(row.Quantity)));

    // A purchase changes the gold and the count in one reply: the count shown follows it.
    private void Redraw()
    {
        if (SelectedRow is { } row)
        {
            DrawCount(row);
        }

        SetLabelGoldQuantity(GoldText, Gold);
        Quantity?.SetMinMax(1, MaxQuantity);
        DrawCost();
    }

    private void DrawCost()
    {
        if (SelectedRow is not { } row)
        {
            return;
        }

        var total = Price(row) * Math.Max(1, Quantity?.Quantity ?? 1);
        SetLabelGoldQuantity(CostText, total, new ColorCode(Gold < total ? "lacked" : "text_basic"));
    }

    private void Buy()
    {
        if (SelectedRow is not { Stackable.ShopData: { } shop })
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
