/*
 * Measures a cash shop page's product choice and the merging of purchase records on a headless
 * host. Setup imports products, chains and one vendor, builds the product manager's placeholders,
 * marks the first two products of each chain as bought and publishes that. It then creates the
 * vendor and prepares the 50 records of a reply. BundlePageProducts reads through the vendor,
 * while PublishFiftyRecords upserts the prepared records and publishes that one manager.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Shop;

/// <summary>
/// A store category of 1,000 products in 200 chains of five, the first two of each chain sold out: the bundle page's
/// choice of each chain's first product on sale (goal: at most 2 ms), and a reply's 50 purchase records merged and
/// published (goal: at most 0.5 ms).
/// </summary>
[MemoryDiagnoser]
public class VendorProductBenchmarks
{
    private const long Me = 1001;
    private const int Chains = 200;
    private const int PerChain = 5;

    private HeadlessHost _host = null!;
    private Managers _managers = null!;
    private UniversalVendor _vendor = null!;
    private VendorProductDataRecord[] _records = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new SceneObject("DataManager").AddComponent<DataManager>();
        _managers = new SceneObject("GameManager").AddComponent<GameManager>().Managers;
        var tables = DataManager.Instance!.DataCaches;
        // A restock amount of 1 per account means a single purchase sells a product out, which the
        // records with a BuyCount of 1 below depend on.
        Import(tables.VendorProduct, Rows(Chains * PerChain, static key =>
            $"<VendorProductData><Key>{key}</Key><RestockAmount>1</RestockAmount><RestockType>PerAccount</RestockType><PlatformProductId>pack_{key}</PlatformProductId></VendorProductData>"));
        // Chain keys start at 1, and a chain holds five consecutive products: chain 3 lists 11 to
        // 15.
        Import(tables.VendorChain, Rows(Chains, static chain =>
            $"<VendorChainData><Key>{chain}</Key><ProductKeys>{string.Concat(Enumerable.Range(1, PerChain).Select(i => $"<long>{((chain - 1) * PerChain) + i}</long>"))}</ProductKeys></VendorChainData>"));
        Import(tables.UniversalVendor, $"<UniversalVendorData><Key>1</Key><ProductChainKeys>{string.Concat(Enumerable.Range(1, Chains).Select(static c => $"<long>{c}</long>"))}</ProductChainKeys></UniversalVendorData>");
        _managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "bench" }]);
        My.SetComplete(Me);
        _managers.VendorProductManager.BuildDummies();
        // Here chain counts from 0, unlike the table's keys, so index 2 gives products 11 and 12,
        // the first two of chain 3. Product 13 is then its first on sale.
        var soldOut = Enumerable.Range(0, Chains).SelectMany(static chain => new long[] { (chain * PerChain) + 1, (chain * PerChain) + 2 });
        _managers.VendorProductManager.Upsert([.. soldOut.Select(static key => Record(key, bought: 1))]);
        _managers.Shout();
        // Key 1 is the only vendor row imported above, so this has to follow the import.
        _vendor = UniversalVendor.CreateFrom(1)!;
        // Steps of 19 spread the reply over the chains: keys 20, 39, 58 up to 951, all distinct
        // because 50 * 19 stays below 1,000. Odd i reports one purchase and even i none.
        _records = [.. Enumerable.Range(1, 50).Select(static i => Record((i * 19) % (Chains * PerChain) + 1, bought: i % 2))];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public int BundlePageProducts() => CashShopWindowPageBundles.VisibleProducts(_vendor).Count();

    /// <summary>
    /// The same 50 records go in at each run, so nothing is built inside the measurement and the
    /// set of held records does not grow from run to run.
    /// </summary>
    [Benchmark]
    public void PublishFiftyRecords()
    {
        _managers.VendorProductManager.Upsert(_records);
        _managers.VendorProductManager.Shout();
    }

    /// <summary>
    /// The instance id follows from the product key, so Setup and the reply describe one and the
    /// same record: product 77 is 50,077 in both, first with one purchase, then with none.
    /// </summary>
    private static VendorProductDataRecord Record(long key, int bought) =>
        new() { InstanceId = 50_000 + key, ProductKey = key, BuyCount = bought, UserInstanceId = Me };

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
    /// The root takes its name from T, so the single vendor row passed in directly is wrapped just
    /// like the output of Rows.
    /// </summary>
    private static void Import<T>(DataCache<T> cache, string rows)
        where T : BaseData =>
        cache.Import(Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"<ArrayOf{typeof(T).Name}>{rows}</ArrayOf{typeof(T).Name}>")));
}
