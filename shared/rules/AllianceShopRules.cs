using Varnis.Data;

namespace Varnis.Shared;

/// <summary>The alliance shop's offers at an alliance level and the price of a purchase, judged alike by both sides.</summary>
public static class AllianceShopRules
{
    /// <summary>The first offer of the goods open at the alliance level, or none.</summary>
    public static AllianceShopStockData? OpenOffer(IEnumerable<AllianceShopStockData> rows, long goodsDataKey, GoodsType goodsType, int allianceLevel) =>
        rows.FirstOrDefault(row => row.GoodsDataKey == goodsDataKey && row.GoodsType == goodsType && row.AllianceLevel <= allianceLevel);

    /// <summary>Price times quantity, held at the largest 64-bit value instead of wrapping.</summary>
    public static long Cost(long price, long quantity)
    {
        if (price <= 0 || quantity <= 0)
        {
            return 0;
        }

        return price > long.MaxValue / quantity ? long.MaxValue : price * quantity;
    }

    /// <summary>A quantity chosen from a 64-bit stock, as a purchase request carries it.</summary>
    public static int RequestQuantity(long quantity) => (int)Math.Clamp(quantity, 0, int.MaxValue);
}
