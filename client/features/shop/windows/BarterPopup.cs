using System.Collections;
using System.Globalization;
using Engine.Timing;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// A barter stand's window: the stand's stocks as a toggle list and, for the selected one, its goods, a quantity
/// slider, the cost and the buy button, or the reason it cannot be bought. A purchase goes out only for an open offer
/// in stock and a quantity from 1 to the maximum, and is told only on the server's success. A stand says which stocks
/// it holds, who may buy, with what the player pays and what its header shows.
/// </summary>
public abstract class BarterPopup<TRow> : UiBehaviour
    where TRow : BarterSlotItem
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
    public const string PlusStepButton = "sys_slider_plus_button";
    public const string MinusDisabled = "sys_slider_minus_disabled_button";
    public const string PlusDisabled = "sys_slider_plus_disabled_button";
    public const string BuyButton = "sys_buy_button";
    public const string BuyDisableButton = "sys_buy_disable_button";
    public const string OutOfStockKey = "$str_ui_out_of_stock";
    public const string PurchaseCompleteKey = "$str_ui_msg_toast_purchase_complete";

    /// <summary>The time the list's making takes in one frame before it goes on in the next.</summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(30);

    private static readonly Type[] SceneTypes = [typeof(KingdomScene)];
    private readonly FastThrobberHold _cover = new();

    private long _temporary;
    private bool _updating;
    private (string Name, long Quantity)? _pendingPurchase;

    // The rows the list made, kept here: finding them under the list walked every object of every row, several times a redraw.
    private readonly List<TRow> _rows = [];

    public IReadOnlyList<TRow> AllItems => _rows;

    public TRow? ActiveItem => _rows.Find(static row => !row.IsDestroyed && row.Selected);

    /// <summary>True while the list is being made.</summary>
    public bool Updating => _updating;

    /// <summary>The quantity chosen with the slider or typed.</summary>
    public long Temporary => _temporary;

    public long MaxQuantity => ActiveItem?.BarterStock is { Data: { } offer } stock ? BarterRules.MaxQuantity(offer, stock.Record) : 0;

    public override IReadOnlyCollection<Type> TargetSceneTypes => SceneTypes;

    /// <summary>The quantity of the purchase being sent.</summary>
    protected long Quantity { get; private set; }

    protected abstract BarterStandType Stand { get; }

    /// <summary>The player's stocks of this stand, in the stand's order.</summary>
    protected abstract IEnumerable<BarterStock> Stocks { get; }

    protected abstract bool OfferOpen(BarterRestockData offer);

    /// <summary>What the player holds of the offer's price.</summary>
    protected abstract long Balance(BarterRestockData offer);

    protected abstract string? PriceIconPath(TRow row);

    /// <summary>The text key and its value that say why an offer in stock is closed.</summary>
    protected abstract (string Key, long Value) ClosedReason(BarterRestockData offer);

    /// <summary>Whether the player can pay <paramref name="cost"/>; a stand that cannot tells the player why and answers false.</summary>
    protected abstract bool ReadyToPay(TRow row, BarterRestockData offer, long cost);

    /// <summary>The stand's header, drawn on every redraw before the selected offer.</summary>
    protected abstract void DrawHeader();

    /// <summary>A selected row whose stock has gone; the stand may close.</summary>
    protected virtual void OnStockLost()
    {
    }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(MinusButton, () => SetSlideValue(Slider, _temporary - 1));
        AddButtonClickHandler(PlusStepButton, () => SetSlideValue(Slider, _temporary + 1));
        AddButtonClickHandler(BuyButton, OnBuyButtonClick);
        AddButtonClickHandler(BuyDisableButton, OnBuyDisableButtonClick);
        AddSliderValueChangeHandler(Slider, value =>
        {
            _temporary = (long)value;
            UpdateQuantityInfo();
        });
        AddInputFieldValueChangedHandler(QuantityField, OnQuantityFieldChanged);
        OnActivated += () =>
        {
            _pendingPurchase = null;
            SendAndWait(new BarterStockRecordData { Stand = Stand });
            return true;
        };
        OnRequestSucceeded += packet =>
        {
            switch (packet)
            {
                case BarterStockRecordData when SceneObject.ActiveInHierarchy:
                    StartAsync(UpdateList());
                    break;
                case PurchaseBarterStock when _pendingPurchase is { } bought:
                    UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(PurchaseCompleteKey), bought.Name, bought.Quantity));
                    _pendingPurchase = null;
                    if (ActiveItem is { } row)
                    {
                        UpdateSelectedItem(row);
                    }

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

    /// <summary>Adds rows only for stocks no row shows, so rows outlive the pooled window's closing; keeps a selection where there is one.</summary>
    private IEnumerator UpdateList()
    {
        while (_updating)
        {
            yield return null;
        }

        _updating = true;
        _cover.Open();
        SetActive(NoMatching, false);
        _rows.RemoveAll(static row => row.IsDestroyed || row.IsDestroyRequested);
        var shown = _rows.Select(static row => row.BarterStock).ToHashSet();
        var group = Find<ToggleGroup>(Items);
        var watch = EngineStopwatch.StartNew();
        foreach (var stock in Stocks.Where(stock => !shown.Contains(stock)).ToList())
        {
            if (List.Add<TRow>(Items, row =>
                {
                    row.BarterStock = stock;
                    row.ToggleGroup = group;
                    SubscribeRow(row);
                }) is { } added)
            {
                _rows.Add(added);
                added.Open();
            }

            if (watch.Elapsed > FrameBudget)
            {
                yield return null;
                watch.Restart();
            }
        }

        SetVerticalNormalizedPosition(ItemsScroll, 1f);
        var rows = _rows.Where(static row => row.SceneObject.ActiveInHierarchy).ToList();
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

        _cover.Close();
        _updating = false;
    }

    /// <summary>Hears a new row's toggle; a stand may name its own handler that calls <see cref="OnRowToggled"/>.</summary>
    protected virtual void SubscribeRow(TRow row) => row.OnToggled += (sender, _, isOn) => OnRowToggled(sender, isOn);

    private static void OnBuyDisableButtonClick() => UiSystem.Required.ShowMessage(OutOfStockKey);

    protected void OnRowToggled(SubUiBehaviour sender, bool isOn)
    {
        if (!isOn || sender is not TRow row)
        {
            return;
        }

        if (row.BarterStock is null)
        {
            OnStockLost();
            return;
        }

        UpdateSelectedItem(row);
    }

    private void UpdateSelectedItem(TRow row)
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
        SetImage(PriceIcon, PriceIconPath(row));
        SetLabelText(ItemDescText, row.Description);
        SetLabelText(ItemNameText, row.GoodsName);
        var count = unlimited ? BarterRules.UnlimitedMax : stock.Record.Quantity;
        _temporary = MaxQuantity > 0 ? 1 : 0;
        SetLabelText(ItemCountText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(BarterSlotItem.StockKey), count), new ColorCode(count > 0 ? "text_basic" : "lacked"));
        PlaySound("audio/sfx/ui/ui_mute_click");
        Quantity = 0;
        UpdateQuantityInfo();
        SetSliderMinMax(Slider, 1f, Math.Max(1f, MaxQuantity));
        if (Find<Slider>(Slider) is { } slider)
        {
            slider.SetValueWithoutNotify(1f);
        }
    }

    private void UpdateQuantityInfo()
    {
        if (ActiveItem?.BarterStock is not { Data: { } offer } stock)
        {
            return;
        }

        var max = MaxQuantity;
        SetInputFieldText(QuantityField, _temporary.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(QuantityMaxText, string.Format(CultureInfo.CurrentCulture, "/{0:N0}", max));
        var open = OfferOpen(offer);
        var inStock = BarterRules.InStock(offer, stock.Record);
        var sellable = open && inStock;
        SetActive(EnableRoot, sellable);
        SetActive(DisableRoot, !sellable);
        if (!inStock)
        {
            SetLabelLocalString(DisableText, OutOfStockKey);
        }
        else if (!open)
        {
            var (key, value) = ClosedReason(offer);
            SetLabelLocalString(DisableText, key, value);
        }

        var cost = BarterRules.Cost(offer, _temporary);
        SetLabelQuantity(CostText, cost, cost <= Balance(offer) ? "text_basic" : "lacked");
        SetBehaviourEnable(Slider, sellable);
        SetActive(MinusButton, _temporary > 1 && open);
        SetActive(PlusStepButton, _temporary < max && open);
        SetActive(MinusDisabled, _temporary <= 1 || !open);
        SetActive(PlusDisabled, _temporary >= max || !open);
        SetActive(QuantityMaxText, inStock);

        // The buy button is the only way out; it stays inside the purchase group, which shows only when the offer sells.
        SetActive(BuyDisableButton, !sellable);
        SetActive(BuyButton, sellable);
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
        if (ActiveItem is not { BarterStock: { Data: { } offer } stock } row)
        {
            return;
        }

        Quantity = _temporary;
        if (!BarterRules.CanBuy(offer, stock.Record, OfferOpen(offer), Quantity) || !ReadyToPay(row, offer, BarterRules.Cost(offer, Quantity)))
        {
            return;
        }

        _pendingPurchase = (row.GoodsName, Quantity);
        SendAndWait(new PurchaseBarterStock { BarterStockKey = offer.Key, Quantity = Quantity });
    }

    private void Redraw()
    {
        DrawHeader();
        if (ActiveItem is not { } row)
        {
            return;
        }

        if (row.BarterStock is null)
        {
            OnStockLost();
            return;
        }

        UpdateSelectedItem(row);
    }
}
