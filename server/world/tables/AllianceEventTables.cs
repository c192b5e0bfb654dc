using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The alliance event rows, from the resources beside the server; read once on first use.</summary>
internal static class AllianceEventTables
{
    private static readonly Lazy<AllianceEventData[]> Rows = new(() =>
        XmlTableReader.ReadArray<AllianceEventData>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "AllianceEventList.xml"))));

    public static AllianceEventData? Find(long key) => Array.Find(Rows.Value, r => r.Key == key);
}
