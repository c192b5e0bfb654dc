/*
 * Points the shared barter list benchmark at the hero-road stand by supplying its stand type,
 * table, price fragment and stock; the base class drives the run.
 */
using Varnis.Bench.Shop;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Bench.HeroRoad;

/// <summary>The hero-road barter stand over its offers, priced in hero coins.</summary>
public class HeroRoadBarterListScaleBenchmarks : BarterListScaleBenchmark<HeroRoadBarterPopup, HeroRoadBarterSlotItem, HeroRoadBarterStandData>
{
    protected override string DataFolder => "varnis-bench-hero-road-barter-scale";

    protected override BarterStandType Stand => BarterStandType.HeroRoad;

    protected override string Price => "<PriceAmount>30</PriceAmount><PriceKey>11001</PriceKey><PriceType>Point</PriceType>";

    /// <summary>
    /// Read through the signed-in user at each access, so it needs a booted city.
    /// </summary>
    protected override IEnumerable<BarterStock> Stocks => My.User!.HeroRoadBarterCenter.All;

    protected override DataCache<HeroRoadBarterStandData> StandTable(DataCaches tables) => tables.HeroRoadBarterStand;
}
