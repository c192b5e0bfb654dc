/*
 * Holds the festival tables in memory, each loaded on its own at first use, so a faulty file
 * affects only the members that read it. Festivals, biweekly festivals and boss raids are kept as
 * arrays and searched in order, while point rules and milestone rewards are indexed by key. Both
 * kinds of look-up give null for an unknown key, so callers must handle a missing row.
 */
using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The shipped festival rows the festival answers read; the point festivals' terms are the world's (<see cref="SampleFestival"/>).</summary>
internal static class SampleFestivalTables
{
    private static readonly Lazy<FestivalData[]> FestivalRows = new(() => Read<FestivalData>("FestivalList.xml"));
    private static readonly Lazy<PointFestivalData[]> PointFestivalRows = new(() => Read<PointFestivalData>("PointFestivalList.xml"));
    private static readonly Lazy<BiweeklyPointFestivalData[]> BiweeklyRows = new(() => Read<BiweeklyPointFestivalData>("BiweeklyPointFestivalList.xml"));
    private static readonly Lazy<BossRaidPointFestivalData[]> BossRaidRows = new(() => Read<BossRaidPointFestivalData>("BossRaidPointFestivalList.xml"));
    /// <summary>
    /// A key that occurs twice makes ToDictionary throw, and Lazy keeps that failure for later
    /// calls; in the array tables a duplicate would merely be hidden behind the first row.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<long, FestivalPointRuleData>> RuleRows = new(() => Read<FestivalPointRuleData>("FestivalPointRuleList.xml").ToDictionary(r => r.Key));
    private static readonly Lazy<IReadOnlyDictionary<long, PointMilestoneRewardData>> MilestoneRows = new(() => Read<PointMilestoneRewardData>("PointMilestoneRewardList.xml").ToDictionary(r => r.Key));

    public static IReadOnlyList<FestivalData> Festivals => FestivalRows.Value;

    /// <summary>The point festival rows as shipped, their terms not yet moved.</summary>
    public static IReadOnlyList<PointFestivalData> PointFestivals => PointFestivalRows.Value;

    public static FestivalData? Festival(long key) => Array.Find(FestivalRows.Value, row => row.Key == key);

    public static BiweeklyPointFestivalData? Biweekly(long key) => Array.Find(BiweeklyRows.Value, row => row.Key == key);

    public static BossRaidPointFestivalData? BossRaid(long key) => Array.Find(BossRaidRows.Value, row => row.Key == key);

    public static FestivalPointRuleData? Rule(long key) => RuleRows.Value.GetValueOrDefault(key);

    public static PointMilestoneRewardData? Milestone(long key) => MilestoneRows.Value.GetValueOrDefault(key);

    /// <summary>
    /// The path adds the Festival folder, so callers pass a bare file name.
    /// </summary>
    private static TRow[] Read<TRow>(string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "Festival", file)));
}
