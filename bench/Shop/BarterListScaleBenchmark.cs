using System.Globalization;
using System.Text;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Bench.Shop;

/// <summary>
/// A barter stand over <see cref="Offers"/> offers: the sample's, then offers made here, items and points by turns,
/// each in a stand row of its own behind the sample's. The stand asks the server for its stocks at every opening and
/// adds rows only for stocks it does not show yet, so the measured opening runs until that reply is applied.
/// </summary>
public abstract class BarterListScaleBenchmark<TPopup, TRow, TStandRow> : ListScaleBenchmark
    where TPopup : BarterPopup<TRow>
    where TRow : BarterSlotItem
    where TStandRow : BaseData
{
    private const long FirstOffer = 9_400_000;
    private const long FirstStandRow = 9_500_000;

    private static readonly string[] Goods =
    [
        "<GoodDataKey>200101</GoodDataKey><GoodsAmount>1</GoodsAmount><GoodsType>Stackable</GoodsType>",
        "<GoodDataKey>10001</GoodDataKey><GoodsAmount>1000</GoodsAmount><GoodsType>Point</GoodsType>",
    ];

    [BenchmarkDotNet.Attributes.Params(10, 100)]
    public int Offers { get; set; }

    protected override string ScrollViewName => BarterPopup<TRow>.ItemsScroll;

    /// <summary>The stand the offers are made for.</summary>
    protected abstract BarterStandType Stand { get; }

    /// <summary>What the offers are paid with: a restock row's price fields.</summary>
    protected abstract string Price { get; }

    /// <summary>The stand's offers, in the stand's order.</summary>
    protected abstract IEnumerable<BarterStock> Stocks { get; }

    /// <summary>The stand's own table, which the rows made here join.</summary>
    protected abstract DataCache<TStandRow> StandTable(DataCaches tables);

    /// <summary>Fields a stand row carries between its restock key and its sort priority, none unless a stand needs them.</summary>
    protected virtual string StandRowFields(int index) => string.Empty;

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<TPopup>()!;

    protected override void StepOpening(UiBehaviour window)
    {
        var stand = (TPopup)window;
        Host.Step();
        for (var frame = 0; frame < 600 && (stand.AwaitsReplies || stand.Updating); frame++)
        {
            Host.Step();
        }
    }

    protected override UiBehaviour OpenListed()
    {
        var stand = (TPopup)Open();
        StepOpening(stand);
        Host.StepFrames(30);
        if (stand.AllItems.Count != Offers || stand.ActiveItem is null)
        {
            throw new InvalidOperationException($"the stand lists {stand.AllItems.Count} offers, not {Offers}, or none chosen");
        }

        return stand;
    }

    protected override void Fill()
    {
        var tables = Client.DataManager.Instance!.DataCaches;
        var held = Stocks.Count();
        var offers = new StringBuilder();
        var keys = new List<long>();
        for (var i = 0; i < Offers - held; i++)
        {
            keys.Add(FirstOffer + i);
            offers.Append(CultureInfo.InvariantCulture, $"<BarterRestockData><Key>{FirstOffer + i}</Key><AccessCondition>Always</AccessCondition><AccessConditionValue>0</AccessConditionValue>{Goods[i % Goods.Length]}{Price}<RestockAmount>5</RestockAmount><RestockType>PerNDay</RestockType><RestockTypeValue>1</RestockTypeValue><StandTag>{Stand}</StandTag></BarterRestockData>");
        }

        TableRows.Add(tables.BarterRestock, offers.ToString());
        AddStandRows(tables, keys);
        GameManager.Instance!.Managers.BarterStockManager.BuildDummies();
        Host.StepFrames(10);
        if (Stocks.Count() != Offers)
        {
            throw new InvalidOperationException($"the stand offers {Stocks.Count()} stocks, not {Offers}");
        }
    }

    // Each restock key gets a stand row of its own, sorted behind the sample's rows.
    private void AddStandRows(DataCaches tables, IReadOnlyList<long> restockKeys)
    {
        var element = typeof(TStandRow).Name;
        var rows = new StringBuilder();
        for (var i = 0; i < restockKeys.Count; i++)
        {
            rows.Append(CultureInfo.InvariantCulture, $"<{element}><Key>{FirstStandRow + i}</Key><BarterRestockKey>{restockKeys[i]}</BarterRestockKey>{StandRowFields(i)}<SortPriority>{1_000 + i}</SortPriority></{element}>");
        }

        TableRows.Add(StandTable(tables), rows.ToString());
    }
}
