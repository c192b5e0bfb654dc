using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The alliance building rows, from the resources beside the server; read once on first use.</summary>
internal static class AllianceBuildingTables
{
    private static readonly Lazy<AllianceBuildingData[]> Rows = new(() =>
        XmlTableReader.ReadArray<AllianceBuildingData>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "AllianceBuildingList.xml"))));

    public static AllianceBuildingData? Find(long key) => Array.Find(Rows.Value, r => r.Key == key);
}
