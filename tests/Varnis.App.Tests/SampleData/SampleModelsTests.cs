/*
 * Turns rows of the sample tables under resources/BaseData into pairs of a source label and a
 * model path, then asks TemplateRegistry whether each path is registered. Named builds the pairs
 * through Table, which imports one XML file per call. The registry has to be filled before it is
 * asked, which the constructor sees to. The label serves only the failure text.
 */
using Engine.Templates;
using Varnis.Client;
using Varnis.Data;

namespace Varnis.App.Tests.SampleData;

/// <summary>
/// Every model the sample tables have the world show has its stand-in: the heroes on the march, the monsters the map's
/// squads wear (through the visual groups), the alliance buildings built and under construction, the world bosses of
/// every quarter with their minions, and the strongholds.
/// </summary>
public sealed class SampleModelsTests
{
    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, "resources", "BaseData");

    public SampleModelsTests() => TemplateSets.Register();

    [Fact]
    public void EveryModelTheSampleTablesName_HasItsStandIn()
    {
        // Distinct compares the joined text, so a path missing from two sources is listed once
        // under each of them.
        var missing = Named().Where(named => !TemplateRegistry.IsRegistered(named.Path)).Select(named => named.Source + ": " + named.Path)
            .Distinct().Order(StringComparer.Ordinal).ToList();

        Assert.True(missing.Count == 0, "no stand-in model:\n" + string.Join('\n', missing));
    }

    private static IEnumerable<(string Source, string Path)> Named()
    {
        var heroes = Table<UnitData>("UnitList").Values.Where(static unit => unit.UnitCategory == UnitCategory.Hero).Select(static unit => ("heroes", "hero_3d/" + unit.ResourceKey));
        var visuals = Table<MonsterVisualData>("MonsterVisualList");
        // Each group yields up to four visuals, one per side. OfType drops a null from Find, so a
        // key that finds no visual row adds no path.
        var monsters = Table<MonsterVisualGroupData>("MonsterVisualGroupList").Values
            .SelectMany(static group => (long[])[group.East, group.North, group.South, group.West])
            .Select(key => visuals.Find(key)).OfType<MonsterVisualData>().Select(static visual => ("monsters", "mob_3d/" + visual.ResourceKey));
        // A null column is dropped here, but an empty one stays and is looked up as an empty path.
        var buildings = Table<AllianceBuildingData>("AllianceBuildingList").Values.SelectMany(static row => (string?[])[row.PrefabPath, row.ConsPrefabPath]).OfType<string>().Select(static path => ("alliance buildings", path));
        // PrefabPath is only a prefix: a value of "boss_" would be checked as "boss_01",
        // "boss_02", "boss_03" and "boss_04".
        var bosses = Table<BossMonsterAData>("BossMonsterAList").Values
            .SelectMany(static row => (string[])["01", "02", "03", "04"], static (row, quarter) => ("world bosses", row.PrefabPath + quarter));
        // A null path becomes an empty one instead of being dropped, so the row is still looked
        // up.
        var minions = Table<BossMonsterAMinionData>("BossMonsterAMinionList").Values.Select(static row => ("minions", row.PrefabPath ?? string.Empty));
        var strongholds = Table<StrongholdData>("StrongholdList").Values.Select(static row => ("strongholds", row.PrefabPath ?? string.Empty));
        return heroes.Concat(monsters).Concat(buildings).Concat(bosses).Concat(minions).Concat(strongholds);
    }

    private static DataCache<T> Table<T>(string name)
        where T : BaseData
    {
        var cache = new DataCache<T>();
        cache.Import(File.ReadAllBytes(Path.Combine(Root, name + ".xml")));
        return cache;
    }
}
