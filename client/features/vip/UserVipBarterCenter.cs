using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The player's stocks on the VIP barter stand, in the stand's order, and what an offer sells, is paid in and is
/// discounted by. Every look-up goes through the offer's row, found by its key.
/// </summary>
public sealed class UserVipBarterCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>One stock per stand row, in ascending priority (equal priorities keep table order); a row without a stock is skipped.</summary>
    public IEnumerable<BarterStock> All =>
        Managers.BarterStockManager.InStandOrder(Owner.Record.InstanceId, BarterStandType.Vip,
            (Tables?.VipBarterStand.Values ?? Enumerable.Empty<VipBarterStandData>()).OrderBy(static row => row.SortPriority).Select(static row => row.BarterRestockKey));

    private static DataCaches? Tables => DataManager.Required.DataCaches;

    public static BarterRestockData? GetBarterRestockData(long key) => Tables?.BarterRestock.Find(key);

    // The goods and price look-ups answer only for an offer of that kind: a key of the item table read in the point
    // table would name some unrelated point.
    public static PointData? GetBarterRestockPointData(long key) =>
        GetBarterRestockData(key) is { GoodsType: BarterGoodsType.Point } offer ? Tables?.Point.Find(offer.GoodDataKey) : null;

    public static StackableData? GetBarterRestockStackableData(long key) =>
        GetBarterRestockData(key) is { GoodsType: BarterGoodsType.Stackable } offer ? Tables?.Stackable.Find(offer.GoodDataKey) : null;

    public static LordGearData? GetBarterRestockLordGearData(long key) =>
        GetBarterRestockData(key) is { GoodsType: BarterGoodsType.LordGear } offer ? Tables?.LordGear.Find(offer.GoodDataKey) : null;

    public static GemData? GetBarterRestockGemData(long key) =>
        GetBarterRestockData(key) is { GoodsType: BarterGoodsType.Gem } offer ? Tables?.Gem.Find(offer.GoodDataKey) : null;

    public static PointData? GetBarterRestockPointPriceData(long key) =>
        GetBarterRestockData(key) is { PriceType: BarterPriceType.Point } offer ? Tables?.Point.Find(offer.PriceKey) : null;

    public static StackableData? GetBarterRestockStackablePriceData(long key) =>
        GetBarterRestockData(key) is { PriceType: BarterPriceType.Stackable } offer ? Tables?.Stackable.Find(offer.PriceKey) : null;

    /// <summary>The first stand row that lists the offer; none for an offer the stand does not list.</summary>
    public static VipBarterStandData? GetVipBarterStandData(long key) =>
        GetBarterRestockData(key) is { } offer ? Tables?.VipBarterStand.Values.FirstOrDefault(row => row.BarterRestockKey == offer.Key) : null;

    public static bool IsDiscount(long key) => GetVipBarterStandData(key)?.DiscountRate > 0f;
}
