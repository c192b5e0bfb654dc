using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The alliance box and box level rows, from the resources beside the server; read once on first use.</summary>
internal static class AllianceBoxTables
{
    private static readonly Lazy<AllianceBoxData[]> BoxRows = new(() => Read<AllianceBoxData>("AllianceBoxList.xml"));
    private static readonly Lazy<AllianceBoxLevelData[]> LevelRows = new(() => Read<AllianceBoxLevelData>("AllianceBoxLevelList.xml"));

    public static AllianceBoxData? Box(long key) => Array.Find(BoxRows.Value, r => r.Key == key);

    public static AllianceBoxLevelData? Level(long key) => Array.Find(LevelRows.Value, r => r.Key == key);

    /// <summary>The box level shown one above that row; none past the last.</summary>
    public static AllianceBoxLevelData? LevelAfter(AllianceBoxLevelData level) => Array.Find(LevelRows.Value, r => r.DisplayLevel == level.DisplayLevel + 1);

    private static TRow[] Read<TRow>(string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file)));
}
