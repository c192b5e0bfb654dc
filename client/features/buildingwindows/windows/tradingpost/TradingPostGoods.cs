using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>What an offer gives, read from its item or resource row: the name with the amount, the icon, its worth in gold.</summary>
public sealed record TradingPostGoods(string Name, string? IconPath, long GoldValue)
{
    /// <summary>The goods of an offer; none when its row is missing or its goods are neither an item nor a resource.</summary>
    public static TradingPostGoods? Of(TradeRandomData offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        var tables = DataManager.Required.DataCaches;
        switch (offer.GoodsKeyType)
        {
            case TradeRandomGoodsKeyType.Stackable when tables?.Stackable.Find(offer.GoodsKey) is { } item:
                return new(StackableDataStringConverter.Convert(item.DisplayName, item), item.IconPath, SafeProduct(offer.GoodsAmount, item.PurchaseGold));
            case TradeRandomGoodsKeyType.Point when tables?.Point.Find(offer.GoodsKey) is { } point:
                var realm = My.User?.KingdomCenter.Active?.RealmData ?? new RealmData();
                return new(LocaleStringSystem.Text(point.DisplayName ?? string.Empty), point.IconPath, TradingPostEntry.GetPointPrice(point.ResourceType, offer.GoodsAmount, realm));
            default:
                return null;
        }
    }

    /// <summary>"name x1,000".</summary>
    public string Title(long amount) => string.Format(CultureInfo.CurrentCulture, "{0} x{1:N0}", Name, amount);

    /// <summary>The price text, red while the player cannot pay it; an unknown resource shows the bare price.</summary>
    public static string Price(TradeRandomData offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        var text = offer.GoodsCost.ToString("N0", CultureInfo.CurrentCulture);
        return TradingPostPrices.IsCostSufficient(offer.GoodsCostType, offer.GoodsCost) ? text : "<color=#FF0808>" + text + "</color>";
    }

    public static bool PricedInGold(TradeRandomData offer) => string.Equals(offer?.GoodsCostType, nameof(ResourceType.Gold), StringComparison.Ordinal);

    private static long SafeProduct(long a, long b)
    {
        var product = (Int128)a * b;
        return product > long.MaxValue ? long.MaxValue : (long)product;
    }
}
