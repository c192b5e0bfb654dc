using System.Globalization;
using System.Text;
using Varnis.Bench.App;
using Varnis.Bench.Shop;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Bench.HeroRoad;

/// <summary>The hero-road barter stand over its offers, priced in hero coins.</summary>
public class HeroRoadBarterListScaleBenchmarks : BarterListScaleBenchmark<HeroRoadBarterPopup, HeroRoadBarterSlotItem>
{
    protected override string DataFolder => "varnis-bench-hero-road-barter-scale";

    protected override BarterStandType Stand => BarterStandType.HeroRoad;

    protected override string Price => "<PriceAmount>30</PriceAmount><PriceKey>11001</PriceKey><PriceType>Point</PriceType>";

    protected override IEnumerable<BarterStock> Stocks => My.User!.HeroRoadBarterCenter.All;

    protected override void AddStandRows(DataCaches tables, IReadOnlyList<long> restockKeys)
    {
        var rows = new StringBuilder();
        for (var i = 0; i < restockKeys.Count; i++)
        {
            rows.Append(CultureInfo.InvariantCulture, $"<HeroRoadBarterStandData><Key>{StandRowKey(i)}</Key><BarterRestockKey>{restockKeys[i]}</BarterRestockKey><SortPriority>{1_000 + i}</SortPriority></HeroRoadBarterStandData>");
        }

        TableRows.Add(tables.HeroRoadBarterStand, rows.ToString());
    }
}
