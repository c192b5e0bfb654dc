/*
 * Measures two shop lists read from one user's centers on a headless host. Setup imports the item,
 * shop, restock and stand tables, builds the barter placeholders, upserts the user with the items
 * and stocks, publishes everything and looks the user up. Both benchmarks start from that one user
 * and change no records, so Setup's data serves all their runs.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Shop;

/// <summary>
/// The goods behind the item shop's opening: 2,000 items held, 1,000 of them sold in the gold shop's 1,000 rows, in
/// shop row order (goal: at most 5 ms); and the VIP barter stand of 500 offers, each with the player's stock, in the
/// stand's order (goal: at most 1 ms).
/// </summary>
[MemoryDiagnoser]
public class ShopListBenchmarks
{
    private const long Me = 1001;
    /// <summary>
    /// Must stay at or above ShopRows, since the shop rows sell items 1 to ShopRows; the items
    /// above that are held but have no row.
    /// </summary>
    private const int Items = 2_000;
    private const int ShopRows = 1_000;
    private const int Offers = 500;

    private HeadlessHost _host = null!;
    /// <summary>
    /// Looked up once after the publishing, so the lookup is not part of either figure.
    /// </summary>
    private User _user = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new SceneObject("DataManager").AddComponent<DataManager>();
        var managers = new SceneObject("GameManager").AddComponent<GameManager>().Managers;
        var tables = DataManager.Instance!.DataCaches;
        Import(tables.Stackable, Rows(Items, static key => $"<StackableData><Key>{key}</Key><Category>Special</Category><Type>NonConsumable</Type></StackableData>"));
        // Rows run against the item keys: row 1 sells item 1,000 and row 1,000 sells item 1. Shop
        // row order is therefore the reverse of item key order.
        Import(tables.Shop, Rows(ShopRows, static key => $"<ShopData><Key>{key}</Key><GoodsDataKey>{ShopRows + 1 - key}</GoodsDataKey><PurchasePrice>10</PurchasePrice><ShopType>GoldShop</ShopType></ShopData>"));
        Import(tables.BarterRestock, Rows(Offers, static key => $"<BarterRestockData><Key>{key}</Key><StandTag>Vip</StandTag><RestockType>PerNDay</RestockType><RestockTypeValue>1</RestockTypeValue><RestockAmount>5</RestockAmount></BarterRestockData>"));
        // Priority falls as the key rises, from 499 for offer 1 to 0 for offer 500, so the stand's
        // order differs from the table's. BarterRestockKey ties an offer to the restock row of the
        // same key.
        Import(tables.VipBarterStand, Rows(Offers, static key => $"<VipBarterStandData><Key>{key}</Key><BarterRestockKey>{key}</BarterRestockKey><SortPriority>{Offers - key}</SortPriority></VipBarterStandData>"));
        // As at the tables' loading: a placeholder per offer, hidden behind the player's stock of it.
        managers.BarterStockManager.BuildDummies();
        managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "bench" }]);
        My.SetComplete(Me);
        // Quantities are upserted for all 2,000 items, sold or not, so the unsold half is there to
        // be passed over. Instance ids 10,001 to 12,000 stay clear of the stocks' 20,001 to
        // 20,500.
        managers.StackableManager.Upsert([.. Enumerable.Range(1, Items).Select(static key => new StackableDataRecord { InstanceId = 10_000 + key, Key = key, Quantity = 3, UserInstanceId = Me })]);
        managers.BarterStockManager.Upsert([.. Enumerable.Range(1, Offers).Select(static key => new BarterStockDataRecord { InstanceId = 20_000 + key, DataKey = key, Quantity = 5, UserInstanceId = Me })]);
        managers.Shout();
        _user = managers.UserManager.FindByInstanceId(Me)!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public int ItemShopGoods() => _user.StackableCenter.AllGoods.OrderBy(static g => g.ShopData!.Key).Count();

    [Benchmark]
    public int VipBarterStand() => _user.VipBarterCenter.All.Count();

    /// <summary>
    /// Keys start at 1 and include count, which the row formulas rely on: ShopRows + 1 - key would
    /// otherwise leave the range of item keys.
    /// </summary>
    private static string Rows(int count, Func<long, string> row)
    {
        var rows = new StringBuilder();
        for (long key = 1; key <= count; key++)
        {
            rows.Append(row(key));
        }

        return rows.ToString();
    }

    /// <summary>
    /// Wraps the rows in a root named after the row type, such as ArrayOfShopData, and hands the
    /// cache UTF-8 bytes.
    /// </summary>
    private static void Import<T>(DataCache<T> cache, string rows)
        where T : BaseData =>
        cache.Import(Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"<ArrayOf{typeof(T).Name}>{rows}</ArrayOf{typeof(T).Name}>")));
}
