using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One offer of the trading post: the goods and their amount, the price in its resource and, for an offer priced in
/// gold, the goods' worth in gold beside it.
/// </summary>
public sealed class TradingPostEntry : SubUiBehaviour
{
    public const string NameText = "sys_item_name_txt";
    public const string IconImage = "sys_icon_image";
    public const string BuyResourceIcon = "sys_buy_resource_icon";
    public const string DiscountedCostText = "sys_discount_quantity_text";
    public const string OriginalCostText = "sys_original_cost_text";
    public const string SingleCostText = "sys_item_price_text";
    public const string HotDeal = "sys_hot_deal";
    public const string DiscountMark = "sys_discount_mark";
    public const string BuyButton = "sys_buy_button";

    public event Action<TradingPostEntry>? OnBuy;

    public TradeRandomData? ItemData { get; set; }

    /// <summary>The gold an amount of resource is worth at the realm's rates, rounded up; the top of the range for anything else or a rate of 0.</summary>
    public static long GetPointPrice(ResourceType type, long amount, RealmData realm)
    {
        ArgumentNullException.ThrowIfNull(realm);
        long rate = type switch
        {
            ResourceType.Food => realm.ImmediatelyFoodPerGold,
            ResourceType.Wood => realm.ImmediatelyWoodPerGold,
            ResourceType.Iron => realm.ImmediatelyIronPerGold,
            ResourceType.Stone => realm.ImmediatelyStonePerGold,
            _ => 0,
        };
        return rate <= 0 ? long.MaxValue : (amount + rate - 1) / rate;
    }

    /// <summary>Gives the row another offer and redraws it; the same offer changes nothing.</summary>
    public void ChangeTradeRandomData(TradeRandomData offer)
    {
        if (ReferenceEquals(ItemData, offer))
        {
            return;
        }

        ItemData = offer;
        Redraw();
    }

    public void Redraw()
    {
        if (ItemData is not { } offer || TradingPostGoods.Of(offer) is not { } goods)
        {
            return;
        }

        var gold = TradingPostGoods.PricedInGold(offer);
        var price = TradingPostGoods.Price(offer);
        SetLabelText(NameText, goods.Title(offer.GoodsAmount));
        SetImage(IconImage, goods.IconPath ?? string.Empty);
        SetImage(BuyResourceIcon, Enum.TryParse<ResourceType>(offer.GoodsCostType, ignoreCase: true, out var type) ? ResourcePathData.ResourceTypeIcon(type) : string.Empty);
        SetLabelText(SingleCostText, price);
        SetLabelText(DiscountedCostText, price);
        SetLabelText(OriginalCostText, goods.GoldValue.ToString("N0", CultureInfo.CurrentCulture));
        var comparison = gold && (offer.GoodsKeyType == TradeRandomGoodsKeyType.Stackable || goods.GoldValue >= offer.GoodsCost);
        SetActive(DiscountedCostText, gold);
        SetActive(OriginalCostText, comparison);
        SetActive(SingleCostText, !gold);
        SetActive(HotDeal, offer.GoodsDiscount);
        SetActive(DiscountMark, gold);
    }

    protected override void OnInitialize()
    {
        Listener.PointListening = true;
        OnUpdate += Redraw;
        AddButtonClickHandler(BuyButton, () => OnBuy?.Invoke(this));
    }

    protected override void DropReportListeners() => OnBuy = null;
}
