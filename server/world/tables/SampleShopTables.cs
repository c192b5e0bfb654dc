using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The sample tables the shop answers read: the vendor products, the daily claims and their contents.</summary>
internal static class SampleShopTables
{
    private static readonly Lazy<IReadOnlyDictionary<long, VendorProductData>> ProductRows = new(() => Read<VendorProductData>("CashShop", "VendorProductList.xml").ToDictionary(r => r.Key));
    private static readonly Lazy<DailyClaimData[]> ClaimRows = new(() => Read<DailyClaimData>("CashShop", "DailyClaimList.xml"));
    private static readonly Lazy<SellingData[]> SellingRows = new(() => Read<SellingData>(string.Empty, "SellingList.xml"));

    public static VendorProductData? Product(long key) => ProductRows.Value.GetValueOrDefault(key);

    /// <summary>The open daily claim that the product sells, or none.</summary>
    public static DailyClaimData? ClaimSoldBy(long productKey) => Array.Find(ClaimRows.Value, row => row.IsOpen && row.RelatedProductKey == productKey);

    /// <summary>The content lines of a product's set, in table order.</summary>
    public static IEnumerable<SellingData> Contents(long setId) => SellingRows.Value.Where(r => r.SetId == setId);

    private static TRow[] Read<TRow>(string folder, string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", folder, file)));
}
