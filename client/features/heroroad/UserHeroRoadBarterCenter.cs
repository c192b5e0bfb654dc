using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's stocks on the hero-road barter stand, in the stand's order, and the goods they sell.</summary>
public sealed class UserHeroRoadBarterCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>One stock per stand row, in ascending priority (equal priorities keep table order); a row without a stock is skipped.</summary>
    public IEnumerable<BarterStock> All =>
        Managers.BarterStockManager.InStandOrder(Owner.Record.InstanceId, BarterStandType.HeroRoad,
            (DataManager.Required.DataCaches.HeroRoadBarterStand.Values ?? Enumerable.Empty<HeroRoadBarterStandData>()).OrderBy(static row => row.SortPriority).Select(static row => row.BarterRestockKey));
}
