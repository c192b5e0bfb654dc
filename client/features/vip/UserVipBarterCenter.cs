using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's stocks on the VIP barter stand, in the stand's order, and the price each is paid in.</summary>
public sealed class UserVipBarterCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>One stock per stand row, in ascending priority (equal priorities keep table order); a row without a stock is skipped.</summary>
    public IEnumerable<BarterStock> All =>
        Managers.BarterStockManager.InStandOrder(Owner.Record.InstanceId, BarterStandType.Vip,
            (DataManager.Instance?.DataCaches.VipBarterStand.Values ?? Enumerable.Empty<VipBarterStandData>()).OrderBy(static row => row.SortPriority).Select(static row => row.BarterRestockKey));

    /// <summary>The stand row that lists the offer; none for an offer the stand does not list.</summary>
    public static VipBarterStandData? StandRowOf(long restockKey) =>
        DataManager.Instance?.DataCaches.VipBarterStand.Values.FirstOrDefault(row => row.BarterRestockKey == restockKey);

    /// <summary>The point an offer is priced in; none for an item price or a missing row.</summary>
    public static PointData? GetBarterRestockPointPriceData(BarterRestockData offer) =>
        offer.PriceType == BarterPriceType.Point ? DataManager.Instance?.DataCaches.Point.Find(offer.PriceKey) : null;
}
