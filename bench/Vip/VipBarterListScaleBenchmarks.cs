/*
 * Fits the shared barter list benchmark to the VIP stand by supplying its data folder, stand type,
 * price, stock and table rows; the base class does the measuring.
 */
using Varnis.Bench.Shop;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Bench.Vip;

/// <summary>The VIP barter stand over its offers, priced in gold, every fifth at a discount.</summary>
public class VipBarterListScaleBenchmarks : BarterListScaleBenchmark<VipBarterPopup, VipBarterSlotItem, VipBarterStandData>
{
    protected override string DataFolder => "varnis-bench-vip-barter-scale";

    protected override BarterStandType Stand => BarterStandType.Vip;

    protected override string Price => "<PriceAmount>50</PriceAmount><PriceKey>10000</PriceKey><PriceType>Point</PriceType>";

    protected override IEnumerable<BarterStock> Stocks => My.User!.VipBarterCenter.All;

    protected override DataCache<VipBarterStandData> StandTable(DataCaches tables) => tables.VipBarterStand;

    /// <summary>
    /// Rows 0, 5, 10 and so on get a rate of 10, the others 0, so the list mixes both kinds.
    /// </summary>
    protected override string StandRowFields(int index) => $"<DiscountRate>{(index % 5 == 0 ? 10 : 0)}</DiscountRate>";
}
