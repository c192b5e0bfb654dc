using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The sample vault products, trading post offers and trade ship rewards the city's trade answers read.</summary>
internal static class SampleTradeTables
{
    private static readonly Lazy<VaultData[]> VaultRows = new(() => Read<VaultData>("VaultList.xml"));
    private static readonly Lazy<TradeRandomData[]> OfferRows = new(() => Read<TradeRandomData>("TradeRandomList.xml"));
    private static readonly Lazy<ConnectRegularRewardData[]> ShipRewardRows = new(() => [.. Read<ConnectRegularRewardData>("ConnectRegularRewardList.xml").OrderBy(static r => r.Key)]);

    public static VaultData? Vault(long key) => VaultRows.Value.FirstOrDefault(r => r.Key == key);

    public static TradeRandomData? Offer(long key) => OfferRows.Value.FirstOrDefault(r => r.Key == key);

    public static IReadOnlyList<TradeRandomData> Offers => OfferRows.Value;

    /// <summary>The trade ship's regular rewards in key order.</summary>
    public static IReadOnlyList<ConnectRegularRewardData> ShipRewards => ShipRewardRows.Value;

    private static T[] Read<T>(string file)
        where T : BaseData, new() =>
        XmlTableReader.ReadArray<T>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file)));
}
