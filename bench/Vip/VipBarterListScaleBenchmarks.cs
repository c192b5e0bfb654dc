using System.Globalization;
using System.Text;
using Varnis.Bench.App;
using Varnis.Bench.Shop;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Bench.Vip;

/// <summary>The VIP barter stand over its offers, priced in gold, every fifth at a discount.</summary>
public class VipBarterListScaleBenchmarks : BarterListScaleBenchmark<VipBarterPopup, VipBarterSlotItem>
{
    protected override string DataFolder => "varnis-bench-vip-barter-scale";

    protected override BarterStandType Stand => BarterStandType.Vip;

    protected override string Price => "<PriceAmount>50</PriceAmount><PriceKey>10000</PriceKey><PriceType>Point</PriceType>";

    protected override IEnumerable<BarterStock> Stocks => My.User!.VipBarterCenter.All;

    protected override void AddStandRows(DataCaches tables, IReadOnlyList<long> restockKeys)
    {
        var rows = new StringBuilder();
        for (var i = 0; i < restockKeys.Count; i++)
        {
            rows.Append(CultureInfo.InvariantCulture, $"<VipBarterStandData><Key>{StandRowKey(i)}</Key><BarterRestockKey>{restockKeys[i]}</BarterRestockKey><DiscountRate>{(i % 5 == 0 ? 10 : 0)}</DiscountRate><SortPriority>{1_000 + i}</SortPriority></VipBarterStandData>");
        }

        TableRows.Add(tables.VipBarterStand, rows.ToString());
    }
}
