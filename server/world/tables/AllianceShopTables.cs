using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The alliance shop's offers, from the resources beside the server; read once on first use.</summary>
internal static class AllianceShopTables
{
    private static readonly Lazy<AllianceShopStockData[]> Rows = new(() =>
        XmlTableReader.ReadArray<AllianceShopStockData>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "AllianceShopStockList.xml"))));

    /// <summary>Every offer in table order.</summary>
    public static IReadOnlyList<AllianceShopStockData> Offers => Rows.Value;
}
