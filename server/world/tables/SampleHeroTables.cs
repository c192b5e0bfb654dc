using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The sample tables the heroes' answers read: the units and the rarities with their piece costs, the skills, the experience table and the pub's reward steps.</summary>
internal static class SampleHeroTables
{
    private static readonly Lazy<IReadOnlyDictionary<long, UnitData>> UnitRows = Keyed<UnitData>("UnitList.xml");
    private static readonly Lazy<IReadOnlyDictionary<long, HeroRarityData>> RarityRows = Keyed<HeroRarityData>("HeroRarityList.xml");

    private static readonly Lazy<IReadOnlyDictionary<long, HeroAbilityData>> AbilityRows = Keyed<HeroAbilityData>("HeroAbilityList.xml");
    private static readonly Lazy<ConnectIrregularRewardData[]> PubStepRows = new(() =>
        XmlTableReader.ReadArray<ConnectIrregularRewardData>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "ConnectIrregularRewardList.xml"))));
    private static readonly Lazy<double[]> LevelStarts = new(() =>
    {
        var table = new RangeTable();
        table.Import(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "RangeTables", "hero_exp.xml")));
        return [.. Enumerable.Range(0, table.RowCount("exp")).Select(i => table.GetByIndex("exp", i))];
    });

    /// <summary>The experience at which each hero level begins, level 1 first.</summary>
    public static IReadOnlyList<double> Levels => LevelStarts.Value;

    /// <summary>The unit of a hero, or none when the key names no hero.</summary>
    public static UnitData? Hero(long key) => UnitRows.Value.GetValueOrDefault(key) is { UnitCategory: UnitCategory.Hero } unit ? unit : null;

    /// <summary>The pub's reward steps in table order.</summary>
    public static IReadOnlyList<ConnectIrregularRewardData> PubSteps => PubStepRows.Value;

    public static HeroAbilityData? Ability(long key) => AbilityRows.Value.GetValueOrDefault(key);

    public static HeroRarityData? Rarity(RarityType rarity) => RarityRows.Value.Values.FirstOrDefault(row => row.Rarity == rarity);

    private static Lazy<IReadOnlyDictionary<long, TRow>> Keyed<TRow>(string file)
        where TRow : BaseData => new(() => XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file))).ToDictionary(r => r.Key));
}
