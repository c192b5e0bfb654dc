/*
 * Serves quest, daily activity box and achievement rows from XML tables under resources/BaseData.
 * Each table is parsed on first use through Read and then held in its Lazy field, so the list
 * properties and the key lookups hand out the same row objects. DailyPoints uses none of these
 * tables: it walks a reward set through SampleTables, from modules to their random rows, and adds
 * the quantities of the daily-point ones.
 */
using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The sample tables the quest and achievement answers read: the quests, the daily activity boxes and the achievement tiers.</summary>
internal static class SampleQuestTables
{
    /// <summary>
    /// Lazy's default mode lets one thread run the read while others wait for its array. It also
    /// caches a failure: once the read has thrown, later accesses throw the same exception without
    /// trying the file again.
    /// </summary>
    private static readonly Lazy<MainQuestData[]> MainRows = new(() => Read<MainQuestData>("MainQuestList.xml"));
    private static readonly Lazy<SubQuestData[]> SubRows = new(() => Read<SubQuestData>("SubQuestList.xml"));
    private static readonly Lazy<DailyQuestData[]> DailyRows = new(() => Read<DailyQuestData>("DailyQuestList.xml"));
    private static readonly Lazy<DailyQuestActivityRewardData[]> BoxRows = new(() => Read<DailyQuestActivityRewardData>("DailyQuestActivityRewardList.xml"));
    private static readonly Lazy<UserAchievementData[]> AchievementRows = new(() => Read<UserAchievementData>("UserAchievementList.xml"));
    private static readonly Lazy<UniqueAchievementData[]> UniqueRows = new(() => Read<UniqueAchievementData>("UniqueAchievementList.xml"));

    public static IReadOnlyList<MainQuestData> Mains => MainRows.Value;

    public static IReadOnlyList<SubQuestData> Subs => SubRows.Value;

    public static IReadOnlyList<DailyQuestData> Dailies => DailyRows.Value;

    public static IReadOnlyList<DailyQuestActivityRewardData> Boxes => BoxRows.Value;

    public static IReadOnlyList<UserAchievementData> Achievements => AchievementRows.Value;

    public static IReadOnlyList<UniqueAchievementData> Uniques => UniqueRows.Value;

    /// <summary>
    /// Scans in table order, so the first row with the key wins and an unknown key gives null.
    /// </summary>
    public static MainQuestData? MainQuest(long key) => Array.Find(MainRows.Value, r => r.Key == key);

    public static SubQuestData? Sub(long key) => Array.Find(SubRows.Value, r => r.Key == key);

    public static DailyQuestData? Daily(long key) => Array.Find(DailyRows.Value, r => r.Key == key);

    public static DailyQuestActivityRewardData? Box(long key) => Array.Find(BoxRows.Value, r => r.Key == key);

    public static UserAchievementData? Achievement(long key) => Array.Find(AchievementRows.Value, r => r.Key == key);

    /// <summary>The daily-point rewards of a set, each at its own quantity.</summary>
    public static long DailyPoints(long setId) =>
        SampleTables.Modules(setId).Sum(module => SampleTables.RandomSet(module.RewardRandomSetId)
            .Where(static r => r.Type == RewardRandomType.Point && SampleTables.Point(r.RewardId)?.Type == PointType.DailyPoint)
            .Sum(static r => (long)r.Quantity));

    /// <summary>
    /// The path is built from AppContext.BaseDirectory, so the process's working directory does not
    /// affect it.
    /// </summary>
    private static TRow[] Read<TRow>(string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file)));
}
