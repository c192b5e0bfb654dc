using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's stocks on the hero-road barter stand, in the stand's order, and the goods they sell.</summary>
public sealed class UserHeroRoadBarterCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>One stock per stand row, in ascending priority (equal priorities keep table order); a row without a stock is skipped.</summary>
    public IEnumerable<BarterStock> All
    {
        get
        {
            var stocks = Managers.BarterStockManager.FindAllByStandType(Owner.Record.InstanceId, BarterStandType.HeroRoad).ToList();
            var rows = DataManager.Instance?.DataCaches.HeroRoadBarterStand.Values.OrderBy(static row => row.SortPriority) ?? Enumerable.Empty<HeroRoadBarterStandData>();
            foreach (var row in rows)
            {
                if (stocks.Find(stock => stock.Data?.Key == row.BarterRestockKey) is { } stock)
                {
                    yield return stock;
                }
            }
        }
    }
}
