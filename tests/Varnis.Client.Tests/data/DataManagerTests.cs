/*
 * Checks how DataManager loads tables, counts the loads and reports files that are missing or
 * malformed. A load raises LoadingCount when it starts and LoadedCount when it comes back, with or
 * without data, and Loaded turns true once the two meet after at least one load. Most tests start
 * loads, step the client until Loaded and then look at the caches and the engine log. Effect data
 * is a second stage, since its file list is taken from the unit and monster tables.
 */
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client.Tests.Data;

public sealed class DataManagerTests : IDisposable
{
    private const string GemPath = "BaseData/GemList";

    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log = new();
    private readonly DataManager _manager;

    public DataManagerTests()
    {
        ClientHost.Add<Log>("Log");
        _manager = ClientHost.Add<DataManager>("DataManager");
    }

    [Fact]
    public void Loaded_IsFalseBeforeAnyLoad_AndUntilTheFirstLoadHasComeBack()
    {
        Assert.Same(_manager, DataManager.Instance);
        // Both counts are 0 here, so equal counts alone must not pass for loaded.
        Assert.False(_manager.Loaded);

        _manager.StartRoutine(_manager.Load("BaseData/Lobby/HallList", _manager.DataCaches.Hall));

        // StartRoutine runs the load up to its first wait, so it is counted before a frame has
        // passed.
        Assert.Equal((1, 0), (_manager.LoadingCount, _manager.LoadedCount));
        Assert.False(_manager.Loaded);
        Assert.True(_client.RunUntil(() => _manager.Loaded));
        Assert.NotEmpty(_manager.DataCaches.Hall.Values);
    }

    [Fact]
    public void Import_StartsEveryLoadInOneStep_AndIsLoadedWhenAllHaveComeBack()
    {
        _manager.Import();

        // The full number must be known at once; if loads were started one after another, Loaded
        // could turn true between two of them.
        Assert.Equal(171, _manager.LoadingCount);
        Assert.Equal(0, _manager.LoadedCount);
        Assert.True(_client.RunUntil(() => _manager.Loaded));
        Assert.Equal(171, _manager.LoadedCount);
    }

    [Fact]
    public void ModelEffectFilesTheSampleLacks_AreToldInOneLine_NotOnePerFile()
    {
        _manager.Import();
        Assert.True(_client.RunUntil(() => _manager.Loaded));
        // The tables must be in first, as the heroes and monsters in them decide which effect
        // files are asked for.
        _manager.ImportEffectData();
        Assert.True(_client.RunUntil(() => _manager.Loaded));

        // Files that the sample lacks are gathered into one line, and the checks below make sure
        // that neither the engine nor the loader adds one per file.
        Assert.Single(_log.Containing("DataManager> NO EFFECT DATA FOR "));
        Assert.Empty(_log.Containing("Resource not found: \"UnitData/"));
        Assert.Empty(_log.Containing("NOT EXIST : UnitData/"));
    }

    [Fact]
    public void Import_TakesADownloadedTable_AndTheBuiltInCopyOfEveryOther()
    {
        var file = global::EngineHelper.PathHelper.GetDataPath(GemPath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // A key of 42 in a single row marks the downloaded table, so the check below can tell it
        // from the built-in one.
        File.WriteAllText(file, "<ArrayOfGemData><GemData><Key>42</Key></GemData></ArrayOfGemData>");

        _manager.Import();

        Assert.True(_client.RunUntil(() => _manager.Loaded));
        // The number of loads does not depend on where a table comes from.
        Assert.Equal(171, _manager.LoadedCount);
        Assert.Equal(42, Assert.Single(_manager.DataCaches.Gem.Values).Key);
        Assert.NotEmpty(_manager.DataCaches.Hall.Values);
    }

    [Fact]
    public void AMissingFile_IsLoggedAndCounted_AndLeavesItsTableEmpty()
    {
        var settings = new SettingsDataCache<BaseLordSettingsData>();
        // Two data tables and one settings table, as the two kinds are kept in different cache
        // types but must count and log alike.
        string[] paths = ["BaseData/NoSuchList", "BaseData/Lobby/NoSuchEither", "SettingsDataTables/NoSuchSettings"];

        _manager.StartRoutine(_manager.Load(paths[0], _manager.DataCaches.Gem));
        _manager.StartRoutine(_manager.Load(paths[1], _manager.DataCaches.Academy));
        _manager.StartRoutine(_manager.Load(paths[2], settings));

        Assert.True(_client.RunUntil(() => _manager.Loaded));
        // A miss counts as come back. Otherwise one absent file would keep Loaded false for good.
        Assert.Equal((3, 3), (_manager.LoadingCount, _manager.LoadedCount));
        Assert.Empty(_manager.DataCaches.Gem.Values);
        Assert.Empty(_manager.DataCaches.Academy.Values);
        Assert.Empty(settings.FindAll());
        foreach (var path in paths)
        {
            Assert.Single(_log.Containing("NOT EXIST : " + path));
        }
    }

    [Theory]
    [InlineData("<ArrayOfGemData><GemData><Key>1</Key>")]
    [InlineData("<ArrayOfGemData><GemData><Key>one</Key></GemData></ArrayOfGemData>")]
    [InlineData("<ArrayOfGemData><GemData><Key>1</Key><Type>NoSuchMember</Type></GemData></ArrayOfGemData>")]
    [InlineData("<ArrayOfHallData><HallData><Key>1</Key></HallData></ArrayOfHallData>")]
    [InlineData("not xml at all")]
    [InlineData("")]
    public void AMalformedFile_IsLoggedAndCounted_AndLeavesItsTableEmpty(string text)
    {
        using var files = new FixtureResources().With(GemPath, text);

        _manager.StartRoutine(_manager.Load(GemPath, _manager.DataCaches.Gem));

        Assert.True(_client.RunUntil(() => _manager.Loaded));
        // In the third case the key is valid and only the type is not, yet no half-filled row may
        // remain.
        Assert.Empty(_manager.DataCaches.Gem.Values);
        // One line in all, and not the one for a missing file: the file was found but could not be
        // read as a table.
        Assert.Single(_log.Containing(GemPath));
        Assert.Empty(_log.Containing("NOT EXIST"));
    }

    [Fact]
    public void ReloadTutorial_CountsOneMoreLoad_AndCallsBackOnceTheTableIsIn()
    {
        using var files = new FixtureResources().With(
            "BaseData/Tutorials/TutorialList", "<ArrayOfTutorialData><TutorialData><Key>7</Key></TutorialData></ArrayOfTutorialData>");
        // Starts at -1 so that a callback that finds no rows, giving 0, also ends the wait and
        // then fails the check for 1.
        var rowsAtCallback = -1;

        _manager.StartRoutine(_manager.ReloadTutorial(() => rowsAtCallback = _manager.DataCaches.Tutorial.Values.Count));

        Assert.Equal(1, _manager.LoadingCount);
        Assert.True(_client.RunUntil(() => rowsAtCallback >= 0));
        Assert.Equal(1, rowsAtCallback);
        Assert.True(_manager.Loaded);
    }

    [Fact]
    public void ASecondManager_RemovesItsOwnObject_AndLeavesTheFirstInPlace()
    {
        var second = ClientHost.Add<DataManager>("DataManager (2)");

        // One frame is stepped before the check that the second object has been destroyed.
        _client.Host.Step();

        Assert.Same(_manager, DataManager.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(_manager.SceneObject.IsDestroyed);
        Assert.True(_manager.RecordCaches.IsOpen);
        // Only the first manager has its record caches open; the second must not open them on its
        // way out.
        Assert.False(second.RecordCaches.IsOpen);
    }

    [Fact]
    public void ImportEffectData_LoadsHeroesOnly_AndStoresEachFileUnderItsName()
    {
        using var files = new FixtureResources()
            .With("UnitData/hero_3d/effect/hero_knight", EffectEvents("knight_swing"))
            .With("UnitData/troop/effect/troops_01_melee", EffectEvents("melee_hit"));
        // Units of four rows but only two heroes: the mob and the troop must add no files of their
        // own.
        _manager.DataCaches.Unit.Import(Table("UnitData",
            """<UnitData><Key>1</Key><UnitCategory>Hero</UnitCategory><ResourceKey>hero_knight</ResourceKey></UnitData>""",
            """<UnitData><Key>2</Key><UnitCategory>Hero</UnitCategory><ResourceKey>hero_archer</ResourceKey></UnitData>""",
            """<UnitData><Key>3</Key><UnitCategory>Mob</UnitCategory><ResourceKey>mob_wolf</ResourceKey></UnitData>""",
            """<UnitData><Key>4</Key><UnitCategory>Troop</UnitCategory><ResourceKey>troop_inf</ResourceKey></UnitData>"""));
        // Monsters are taken from this table, not from the unit rows, which is why mob_wolf
        // appears in both.
        _manager.DataCaches.MonsterVisual.Import(Table("MonsterVisualData",
            """<MonsterVisualData><Key>1</Key><ResourceKey>mob_wolf</ResourceKey></MonsterVisualData>"""));

        // The tables above must be imported before this call, which reads them to work out its
        // list of files.
        _manager.ImportEffectData();

        // Forts, lobby buildings, troop groups and troop events, four per hero and one per monster.
        Assert.Equal(6 + 29 + 4 + 4 + (2 * 4) + 1, _manager.LoadingCount);
        Assert.True(_client.RunUntil(() => _manager.Loaded));
        // The key is the last part of the path, hero_knight, without its folders.
        Assert.Equal("knight_swing", Assert.Single(_manager.Hero3dEffectDataCache.Find("hero_knight")).PrefabPath);
        Assert.Equal("melee_hit", Assert.Single(_manager.TroopEffectDataCache.Find("troops_01_melee")).PrefabPath);
        // A file that is missing gives an empty result, not null, and no log line as a missing
        // table would.
        Assert.Empty(_manager.Hero3dEffectDataCache.Find("hero_archer"));
        Assert.Empty(_manager.Hero3dSoundDataCache.Find("hero_knight_appear"));
        Assert.Empty(_manager.Mob3dEffectDataCache.Find("mob_wolf"));
        Assert.Empty(_log.Containing("NOT EXIST"));
    }

    public void Dispose()
    {
        _log.Dispose();
        _client.Dispose();
    }

    /// <summary>
    /// Joins ready-made row elements under the ArrayOf root; the rows must already carry the
    /// element name given in row.
    /// </summary>
    private static byte[] Table(string row, params string[] rows) =>
        System.Text.Encoding.UTF8.GetBytes($"<ArrayOf{row}>{string.Concat(rows)}</ArrayOf{row}>");

    /// <summary>
    /// A file with one event whose prefab path is the given name, so a test can see which file
    /// ended up under which key. The element names come from the type's own name and follow it if
    /// it is renamed.
    /// </summary>
    private static string EffectEvents(string name) =>
        $"<ArrayOf{nameof(EffectEventData)}><{nameof(EffectEventData)}><PrefabPath>{name}</PrefabPath></{nameof(EffectEventData)}></ArrayOf{nameof(EffectEventData)}>";
}
