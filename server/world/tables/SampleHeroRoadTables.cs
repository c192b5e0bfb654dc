/*
 * Supplies the hero-road rows, and works out an enemy's troop total and the reward accrual limit
 * of a VIP level from them. Each table is loaded at first use and kept, so a member touches only
 * the files it needs. Looking up a single row gives null when it is missing, whereas the computed
 * numbers and the settings fall back to 0.
 */
using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The sample tables the hero-road answers read: chapters, stages, enemy troops, the barter offers and the accrual settings.</summary>
internal static class SampleHeroRoadTables
{
    private static readonly Lazy<HeroRoadChapterData[]> ChapterRows = new(() => Read<HeroRoadChapterData>("BaseData", "HeroRoadChapterList.xml"));
    private static readonly Lazy<HeroRoadStageData[]> StageRows = new(() => Read<HeroRoadStageData>("BaseData", "HeroRoadStageList.xml"));
    /// <summary>
    /// Keys must be unique or the load throws. EnemyTotal looks up each key of a stage here; an
    /// unknown key adds 0, and a key listed twice is counted twice.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<long, TroopCountData>> CountRows = new(() => Read<TroopCountData>("BaseData", "TroopCountList.xml").ToDictionary(r => r.Key));
    private static readonly Lazy<IReadOnlyDictionary<long, BarterRestockData>> RestockRows = new(() => Read<BarterRestockData>("BaseData", "BarterRestockList.xml").ToDictionary(r => r.Key));
    private static readonly Lazy<VipAbilityData[]> VipAbilityRows = new(() => Read<VipAbilityData>("BaseData", "VipAbilityList.xml"));
    private static readonly Lazy<VipData[]> VipRows = new(() => Read<VipData>("BaseData", "VipList.xml"));
    private static readonly Lazy<BaseLordSettingsData[]> SettingRows = new(() => Read<BaseLordSettingsData>("SettingsDataTables", "BaseLordSettingsList.xml"));

    public static IReadOnlyList<HeroRoadChapterData> Chapters => ChapterRows.Value;

    public static IReadOnlyList<HeroRoadStageData> Stages => StageRows.Value;

    public static HeroRoadChapterData? Chapter(long key) => Array.Find(ChapterRows.Value, r => r.Key == key);

    public static HeroRoadStageData? Stage(long key) => Array.Find(StageRows.Value, r => r.Key == key);

    /// <summary>The enemy's total troops of a stage.</summary>
    public static long EnemyTotal(HeroRoadStageData stage) => (stage.EnemyTroopCountKeys ?? []).Sum(key => CountRows.Value.GetValueOrDefault(key)?.TroopCount ?? 0);

    public static BarterRestockData? Restock(long key) => RestockRows.Value.GetValueOrDefault(key);

    /// <summary>
    /// The filter runs anew each time the result is enumerated, and a dictionary promises no order,
    /// so a caller that needs one must sort.
    /// </summary>
    public static IEnumerable<BarterRestockData> RestocksOf(BarterStandType stand) => RestockRows.Value.Values.Where(r => r.StandTag == stand);

    /// <summary>The longest the chapter reward accrues at a VIP level, in seconds: the ability of that level with the highest key; 0 without one.</summary>
    public static double MaxAccrualSeconds(int vipLevel)
    {
        // One test covers both a VIP level without a row and a row whose ability list is null.
        if (Array.Find(VipRows.Value, r => r.Vip == vipLevel)?.AbilityKeys is not { } keys)
        {
            return 0;
        }

        // The highest key wins, not the largest value: if a level lists key 11 with value 7200 and
        // key 12 with value 3600, the answer is 3600. With no matching ability the sequence is
        // empty and FirstOrDefault gives 0.
        return VipAbilityRows.Value.Where(r => keys.Contains(r.Key) && r.OptionType == OptionType.ChapterMaxRewardTimeCountPlus)
            .OrderByDescending(static r => r.Key).Select(static r => (double)r.Value).FirstOrDefault();
    }

    /// <summary>
    /// Names match exactly, case included, and a misspelt name gives 0 without an error, just like
    /// a setting whose value is 0.
    /// </summary>
    public static double Setting(string name) => Array.Find(SettingRows.Value, r => r.Name == name)?.Value ?? 0;

    private static TRow[] Read<TRow>(string folder, string file) =>
        XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", folder, file)));
}
