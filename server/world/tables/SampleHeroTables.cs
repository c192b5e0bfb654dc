using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>The sample tables the heroes' answers read: the units and the rarities with their piece costs.</summary>
internal static class SampleHeroTables
{
    private static readonly Lazy<IReadOnlyDictionary<long, UnitData>> UnitRows = Keyed<UnitData>("UnitList.xml");
    private static readonly Lazy<IReadOnlyDictionary<long, HeroRarityData>> RarityRows = Keyed<HeroRarityData>("HeroRarityList.xml");

    /// <summary>The unit of a hero, or none when the key names no hero.</summary>
    public static UnitData? Hero(long key) => UnitRows.Value.GetValueOrDefault(key) is { UnitCategory: UnitCategory.Hero } unit ? unit : null;

    public static HeroRarityData? Rarity(RarityType rarity) => RarityRows.Value.Values.FirstOrDefault(row => row.Rarity == rarity);

    private static Lazy<IReadOnlyDictionary<long, TRow>> Keyed<TRow>(string file)
        where TRow : BaseData => new(() => XmlTableReader.ReadArray<TRow>(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", file))).ToDictionary(r => r.Key));
}
