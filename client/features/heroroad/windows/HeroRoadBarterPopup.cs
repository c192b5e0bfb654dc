using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The hero-road barter stand: the player's stocks of the stand as a toggle list, and for the selected one its goods,
/// a quantity slider, the cost in hero coins and the buy button, replaced by a disabled twin while the offer is
/// closed or sold out.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class HeroRoadBarterPopup : LobbyUiBehaviour
{
    public const string Items = "sys_items";
    public const string ItemsScroll = "sys_items_sv";
    public const string NoMatching = "sys_no_matching_category";
    public const string ItemInfo = "sys_item_info";
    public const string ItemCountText = "sys_item_count_text";
    public const string ItemRarityImage = "sys_item_rarity_image";
    public const string ItemImage = "sys_item_image";
    public const string ItemDescText = "sys_item_desc_text";
    public const string ItemNameText = "sys_item_name_text";
    public const string QuantityField = "sys_quantity_text";
    public const string QuantityMaxText = "sys_quantity_max_text";
    public const string EnableRoot = "sys_enable_root";
    public const string DisableRoot = "sys_disable_root";
    public const string DisableText = "sys_disable_text";
    public const string CostText = "sys_cost_quantity_text";
    public const string PriceIcon = "sys_cost_price_icon";
    public const string Slider = "sys_slider";
    public const string MinusButton = "sys_slider_minus_button";
    public const string PlusButton = "sys_slider_plus_button";
    public const string MinusDisabled = "sys_slider_minus_disabled_button";
    public const string PlusDisabled = "sys_slider_plus_disabled_button";
    public const string BuyButton = "sys_buy_button";
    public const string BuyDisableButton = "sys_buy_disable_button";
    public const string HeroCoinText = "sys_hero_road_point";
    public const string HeroCoinImage = "sys_hero_coin_img";
    public const string OutOfStockKey = "$str_ui_out_of_stock";
    public const string InsufficientKey = "$str_ui_heroroad_insufficient_hero_coin";
    public const string PurchaseCompleteKey = "$str_ui_msg_toast_purchase_complete";

    private long _quantity;
    private long _temporary;
    private (string Name, long Quantity)? _pendingPurchase;

    public IReadOnlyList<HeroRoadBarterSlotItem> AllItems => List.GetAllEntries<HeroRoadBarterSlotItem>(Items);

    public HeroRoadBarterSlotItem? ActiveHeroRoadBarterSlotItem => AllItems.FirstOrDefault(static row => row.Selected);

    public long Temporary => _temporary;

    public long MaxQuantity => ActiveHeroRoadBarterSlotItem?.BarterStock is { Data: { } offer } stock ? BarterRules.MaxQuantity(offer, stock.Record) : 0;

    protected override void OnInitialize()
    {
        Listener.BarterStockListening = true;
        Listener.PointListening = true;
        AddButtonClickHandler(MinusButton, () => SetSlideValue(Slider, _temporary - 1));
        AddButtonClickHandler(PlusButton, () => SetSlideValue(Slider, _temporary + 1));
        AddButtonClickHandler(BuyButton, OnBuyButtonClick);
        AddButtonClickHandler(BuyDisableButton, () => UiSystem.Instance?.ShowMessage(OutOfStockKey));
        AddSliderValueChangeHandler(Slider, value =>
        {
            _temporary = (long)value;
            UpdateQuantityInfo();
        });
        AddInputFieldValueChangedHandler(QuantityField, OnQuantityFieldChanged);
        OnActivated += () =>
        {
            SendAndWait(new BarterStockRecordData { Stand = BarterStandType.HeroRoad });
            return true;
        };
        OnRequestSucceeded += packet =>
        {
            switch (packet)
            {
                case BarterStockRecordData when SceneObject.ActiveInHierarchy:
                    UpdateList();
                    break;
                case PurchaseBarterStock when _pendingPurchase is { } bought:
                    // Only the server's success completes a purchase.
                    UiSystem.Instance?.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(PurchaseCompleteKey), bought.Name, bought.Quantity));
                    _pendingPurchase = null;
                    break;
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is PurchaseBarterStock)
            {
                _pendingPurchase = null;
            }
        };
        OnUpdate += Redraw;
    }

    private void UpdateList()
    {
        SetActive(NoMatching, false);
        var shown = AllItems.Select(static row => row.BarterStock).ToHashSet();
        var group = Find<ToggleGroup>(Items);
        foreach (var stock in My.User?.HeroRoadBarterCenter.All.Where(stock => !shown.Contains(stock)).ToList() ?? [])
        {
            List.Add<HeroRoadBarterSlotItem>(Items, row =>
            {
                row.BarterStock = stock;
                row.ToggleGroup = group;
                row.OnToggled += (sender, _, isOn) => OnRowToggled(sender, isOn);
            })?.Open();
        }

        SetVerticalNormalizedPosition(ItemsScroll, 1f);
        var rows = AllItems.Where(static row => row.SceneObject.ActiveInHierarchy).ToList();
        if ((rows.FirstOrDefault(static row => row.Selected) ?? rows.FirstOrDefault()) is { } first)
        {
            first.Select = true;
            UpdateSelectedItem(first);
        }
        else
        {
            SetActive(NoMatching, true);
            SetActive(ItemInfo, false);
        }
    }

    private void OnRowToggled(SubUiBehaviour sender, bool isOn)
    {
        if (!isOn || sender is not HeroRoadBarterSlotItem row)
        {
            return;
        }

        if (row.BarterStock is null)
        {
            Close();
            return;
        }

        row.Select = true;
        UpdateSelectedItem(row);
    }

    private void UpdateSelectedItem(HeroRoadBarterSlotItem row)
    {
        if (row.BarterStock is not { Data: { } offer } stock)
        {
            return;
        }

        var unlimited = offer.RestockType == BarterRestockType.Unlimited;
        SetActive(ItemInfo, true);
        SetActive(ItemCountText, !unlimited);
        SetImage(ItemRarityImage, UiHelper.GetItemBackgroundImageName(row.RarityType));
        SetImage(ItemImage, row.IconPath);
        SetImage(PriceIcon, My.User?.HeroRoadChapterCenter.HeroCoinData?.IconPath);
        SetLabelText(ItemDescText, row.Description);
        SetLabelText(ItemNameText, row.GoodsName);
        var count = unlimited ? BarterRules.UnlimitedMax : stock.Record.Quantity;
        _temporary = unlimited || MaxQuantity > 0 ? 1 : 0;
        SetLabelText(ItemCountText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(HeroRoadBarterSlotItem.StockKey), count), unlimited || count > 0 ? "text_basic" : "lacked");
        AudioSystem.Instance?.PlaySfx("audio/sfx/ui/ui_mute_click");
        _quantity = 0;
        UpdateQuantityInfo();
        SetSliderMinMax(Slider, 1f, Math.Max(1f, MaxQuantity));
        if (Find<Slider>(Slider) is { } slider)
        {
            slider.SetValueWithoutNotify(1f);
        }
    }

    private void UpdateQuantityInfo()
    {
        if (ActiveHeroRoadBarterSlotItem?.BarterStock is not { Data: { } offer } stock)
        {
            return;
        }

        var max = MaxQuantity;
        SetInputFieldText(QuantityField, _temporary.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(QuantityMaxText, string.Format(CultureInfo.CurrentCulture, "/{0:N0}", max));
        var open = HeroRoadBarterRules.IsOpen(offer, My.User?.HeroRoadChapterCenter.CurrentChapterData?.ChapterNumber ?? 0);
        var inStock = BarterRules.InStock(offer, stock.Record);
        SetActive(EnableRoot, open && inStock);
        SetActive(DisableRoot, !(open && inStock));
        if (!inStock)
        {
            SetLabelLocalString(DisableText, OutOfStockKey);
        }
        else if (!open)
        {
            SetLabelLocalString(DisableText, HeroRoadBarterSlotItem.NeedClearKey, offer.AccessConditionValue);
        }

        var cost = BarterRules.Cost(offer, _temporary);
        SetLabelQuantity(CostText, cost, (My.User?.PointCenter.HeroCoin ?? 0) < cost ? "lacked" : "text_basic");
        SetBehaviourEnable(Slider, open && inStock);
        SetActive(MinusButton, _temporary > 1 && open);
        SetActive(PlusButton, _temporary < max && open);
        SetActive(MinusDisabled, _temporary < 2 || !open);
        SetActive(PlusDisabled, _temporary >= max || !open);
        SetActive(QuantityMaxText, inStock);
        SetActive(BuyDisableButton, !inStock || !open);
        SetActive(BuyButton, open && inStock);
    }

    private void OnQuantityFieldChanged(string text)
    {
        if (AllItems.Count == 0 || BarterRules.Typed(text, MaxQuantity) is not { } number || number == _temporary)
        {
            return;
        }

        SetSlideValue(Slider, number);
    }

    private void OnBuyButtonClick()
    {
        if (ActiveHeroRoadBarterSlotItem is not { BarterStock: { Data: { } offer } stock } row)
        {
            return;
        }

        _quantity = _temporary;
        if (!BarterRules.CanBuy(offer, stock.Record, HeroRoadBarterRules.IsOpen(offer, My.User?.HeroRoadChapterCenter.CurrentChapterData?.ChapterNumber ?? 0), _quantity))
        {
            return;
        }

        if ((My.User?.PointCenter.HeroCoin ?? 0) < BarterRules.Cost(offer, _quantity))
        {
            UiSystem.Instance?.ShowMessage(InsufficientKey);
            return;
        }

        _pendingPurchase = (row.GoodsName, _quantity);
        SendAndWait(new PurchaseBarterStock { BarterStockKey = offer.Key, Quantity = _quantity });
    }

    private void Redraw()
    {
        SetLabelQuantity(HeroCoinText, My.User?.PointCenter.HeroCoin ?? 0);
        SetImage(HeroCoinImage, My.User?.HeroRoadChapterCenter.HeroCoinData?.IconPath);
        if (ActiveHeroRoadBarterSlotItem is { } row)
        {
            if (row.BarterStock is null)
            {
                Close();
                return;
            }

            UpdateSelectedItem(row);
        }
    }
}
