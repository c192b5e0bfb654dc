using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The sample tables the shop answers read: the vendor products, the daily claims and their contents, the login rewards and the gift codes.</summary>
internal static class SampleShopTables
{
    private static readonly Lazy<IReadOnlyDictionary<long, VendorProductData>> ProductRows = new(() => Read<VendorProductData>("CashShop", "VendorProductList.xml").ToDictionary(r => r.Key));
    private static readonly Lazy<DailyClaimData[]> ClaimRows = new(() => Read<DailyClaimData>("CashShop", "DailyClaimList.xml"));
    private static readonly Lazy<LoginRewardData[]> LoginRewardRows = new(() => Read<LoginRewardData>(string.Empty, "LoginRewardList.xml"));
    private static readonly Lazy<GiftCodeData[]> GiftCodeRows = new(() => Read<GiftCodeData>(string.Empty, "GiftCodeList.xml"));
    private static readonly Lazy<OnceOnlyRewardData[]> OnceOnlyRewardRows = new(() => Read<OnceOnlyRewardData>(string.Empty, "OnceOnlyRewardList.xml"));
    private static readonly Lazy<SellingData[]> SellingRows = new(() => Read<SellingData>(string.Empty, "SellingList.xml"));

    public static VendorProductData? Product(long key) => ProductRows.Value.GetValueOrDefault(key);

    /// <summary>The open daily claim that the product sells, or none.</summary>
    public static DailyClaimData? ClaimSoldBy(long productKey) => Array.Find(ClaimRows.Value, row => row.IsOpen && row.RelatedProductKey == productKey);

    /// <summary>The content lines of a product's set, in table order.</summary>
    public static IEnumerable<SellingData> Contents(long setId) => SellingRows.Value.Where(r => r.SetId == setId);

    public static LoginRewardData? LoginReward(long key) => Array.Find(LoginRewardRows.Value, row => row.Key == key);

    /// <summary>The first day of a login reward series, or none.</summary>
    public static LoginRewardData? FirstLoginReward(LoginRewardType type) =>
        LoginRewardRows.Value.Where(row => row.LoginRewardType == type).MinBy(static row => row.Day);

    /// <summary>The next day of the row's series; after its last day, the everyday series from its start.</summary>
    public static LoginRewardData? LoginRewardAfter(LoginRewardData row) =>
        LoginRewardRows.Value.Where(next => next.LoginRewardType == row.LoginRewardType && next.Day > row.Day).MinBy(static next => next.Day)
        ?? FirstLoginReward(LoginRewardType.Loop);

    /// <summary>The gift code row of exactly this code (case and blanks count), or none.</summary>
    public static GiftCodeData? GiftCode(string code) => Array.Find(GiftCodeRows.Value, row => string.Equals(row.GiftCode, code, StringComparison.Ordinal));

    public static OnceOnlyRewardData? OnceOnlyReward(long key) => Array.Find(OnceOnlyRewardRows.Value, row => row.Key == key);

    private static TRow[] Read<TRow>(string folder, string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", folder, file)));
}
