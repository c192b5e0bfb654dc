using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The sample tables the march checks read: the hall's march troop limit by level and the troop kinds.</summary>
internal static class MarchTables
{
    private static readonly Lazy<HallData[]> HallRows = new(() => Read<HallData>("Lobby/HallList.xml"));
    private static readonly Lazy<IReadOnlyDictionary<long, TroopData>> TroopRows = new(() => Read<TroopData>("TroopList.xml").ToDictionary(r => r.Key));

    /// <summary>The troops one march may carry at that hall level; 0 without a row.</summary>
    public static long SquadTroopLimit(int hallLevel) => HallRows.Value.FirstOrDefault(row => row.Level == hallLevel)?.SquadTroopLimit ?? 0;

    public static TroopData? Troop(long key) => TroopRows.Value.GetValueOrDefault(key);

    private static TRow[] Read<TRow>(string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file)));
}
