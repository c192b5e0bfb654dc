/*
 * Serves secret operation rows from four tables, each read from disk when a member that needs it
 * is first used and kept for the life of the process. Missions and rescue camps are found by key,
 * difficulties and levels by level number, and each search takes the first match in table order or
 * gives null. The last difficulty level comes from the row's position, not from a maximum, so the
 * difficulty table must stay sorted by rising level.
 */
using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The secret operation rows the world reads: missions, difficulties, levels and rescue camps.</summary>
internal static class OperationTables
{
    private static readonly Lazy<SecretOperationMissionData[]> MissionRows = new(() => Read<SecretOperationMissionData>("SecretOperationMissionList.xml"));
    private static readonly Lazy<SecretOperationDifficultyData[]> DifficultyRows = new(() => Read<SecretOperationDifficultyData>("SecretOperationDifficultyList.xml"));
    private static readonly Lazy<SecretOperationLevelData[]> LevelRows = new(() => Read<SecretOperationLevelData>("SecretOperationLevelList.xml"));
    private static readonly Lazy<RescueCampData[]> RescueCampRows = new(() => Read<RescueCampData>("RescueCampList.xml"));

    /// <summary>
    /// Hands out the cached array itself, so callers share the same row objects and must not alter
    /// them.
    /// </summary>
    public static IReadOnlyList<SecretOperationMissionData> Missions => MissionRows.Value;

    public static SecretOperationMissionData? Mission(long key) => MissionRows.Value.FirstOrDefault(r => r.Key == key);

    public static SecretOperationDifficultyData? Difficulty(int level) => DifficultyRows.Value.FirstOrDefault(r => r.Level == level);

    /// <summary>The level of the difficulty table's last row; 0 without rows.</summary>
    public static int LastDifficultyLevel => DifficultyRows.Value.Length == 0 ? 0 : DifficultyRows.Value[^1].Level;

    public static SecretOperationLevelData? Level(int level) => LevelRows.Value.FirstOrDefault(r => r.Level == level);

    public static RescueCampData? RescueCamp(long key) => RescueCampRows.Value.FirstOrDefault(r => r.Key == key);

    private static TRow[] Read<TRow>(string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file)));
}
