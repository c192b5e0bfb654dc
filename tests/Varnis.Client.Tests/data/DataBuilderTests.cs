/*
 * Runs the whole DataBuilder start-up over the sample tables, over no tables and over two broken
 * ones. The constructor sets up the components the build works with and records the static events
 * in two lists, one for the order of start, finish and data loaded, one for progress. Each test
 * starts a build, steps the client until data loaded arrives, then inspects events, log and
 * caches. In all three cases the build must reach its end, whatever the tables hold.
 */
using Core;
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Data;

public sealed class DataBuilderTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log = new();
    private readonly List<string> _events = [];
    private readonly List<(string Stage, float Done, float Total)> _progress = [];
    private readonly DataManager _manager;

    public DataBuilderTests()
    {
        ClientHost.Add<Log>("Log");
        _manager = ClientHost.Add<DataManager>("DataManager");
        ClientHost.Add<LocaleStringSystem>("LocaleStringSystem");
        ClientHost.Add<GameManager>("GameManager");
        DataBuilder.OnStart += OnStart;
        DataBuilder.OnProgress += OnProgress;
        DataBuilder.OnFinish += OnFinish;
        GameStateHelper.OnDataLoaded += OnDataLoaded;
    }

    [Fact]
    public void TheBuildOverTheSampleSet_FillsEveryTable_AndRaisesDataLoadedLast()
    {
        // The scene objects from the constructor must exist by now; the build fills the tables of
        // that DataManager.
        var builder = DataBuilder.StartNew(new NullReporter());

        Assert.True(_client.RunUntil(() => _events.Contains("data loaded")));

        Assert.Equal(["start", "finish", "data loaded"], _events);
        Assert.Equal([], _log.Containing("NOT EXIST"));
        Assert.Equal([], _log.Containing("MALFORMED"));
        // The last loading report must be complete, 171 of 171, before the single post-processing
        // report that closes the list.
        Assert.Equal(("Data Loading...", 171f, 171f), _progress[^2]);
        Assert.Equal(("Post Processing...", 1f, 1f), _progress[^1]);
        Assert.All(_progress.SkipLast(1), p => Assert.Equal("Data Loading...", p.Stage));
        Assert.Equal("DataBuilder", builder.SceneObject.Name);

        var tables = _manager.DataCaches;
        // None is left out because it marks no building and has no row of its own.
        foreach (var kind in Enum.GetValues<BuildingLevelType>().Where(kind => kind != BuildingLevelType.None))
        {
            var building = Assert.Single(tables.Building.Values, row => row.BuildingLevelType == kind);
            var maxLevel = _manager.Assorters.BuildingRequisite.FindMaxLevelByLevelType(kind);
            Assert.True(maxLevel >= 3, $"{kind} has requisites up to level {maxLevel}");
            // Ties two tables together: a kind with requisites up to level 5 needs five cost rows.
            // A level added to one table only fails here.
            Assert.Equal(maxLevel, tables.BuildingCost.Values.Count(row => row.BuildingLevelType == kind));
            // The name is still a locale key at this point, not translated text.
            Assert.StartsWith("$str_", building.DisplayName);
        }

        // No member is filtered out here, so a new one needs its own building row and requisites
        // up to level 3.
        foreach (var kind in Enum.GetValues<MovableBuildingLevelType>())
        {
            Assert.Single(tables.MovableBuilding.Values, row => row.MovableBuildingLevelType == kind);
            Assert.Equal(3, _manager.Assorters.MovableBuildingRequisite.FindMaxLevelByLevelType(kind));
        }

        Assert.Equal(6, tables.Hall.Values.Max(row => row.Level));
        Assert.NotNull(tables.Point.Find(ItemKey.Point.Gold));
        Assert.Single(tables.Realm.Values);
        Assert.NotEmpty(tables.LoadScreenTip.Values);
        Assert.NotNull(_manager.SettingsDataCaches.BaseLordSettings.Find(ItemKey.BaseLordSettings.NewbieShieldHour));
        // The sample has no gacha rows, so this table stays empty even after a full build.
        Assert.Empty(tables.Gacha.Values);
    }

    [Fact]
    public void WithNoTableFileAnywhere_EveryLoadIsLoggedAndCounted_AndTheBuildStillFinishes()
    {
        // The editor without its local data mode reads no table files at all. The first start has already
        // stored the device's answer (data from downloads), so the mode is switched off as a developer would.
        _client.Facts.IsEditor = true;
        Configuration.AssetBundleMode = false;

        DataBuilder.StartNew(new NullReporter());

        Assert.True(_client.RunUntil(() => _events.Contains("data loaded")));
        Assert.Equal(["start", "finish", "data loaded"], _events);
        // One line for each of the 171 loads: a missing file is reported once and still counts as
        // come back, or progress would stop short of the total.
        Assert.Equal(171, _log.Containing("NOT EXIST : ").Count);
        Assert.Single(_log.Containing("NOT EXIST : BaseData/GemList"));
        Assert.Equal(("Data Loading...", 171f, 171f), _progress[^2]);
        Assert.Equal(("Post Processing...", 1f, 1f), _progress[^1]);
        // Walks the caches by reflection, so a table added to ClientDataCaches is checked without
        // a change here. Each property must offer a Values collection, or the cast or lookup
        // fails.
        var tables = typeof(ClientDataCaches).GetProperties().Select(property =>
        {
            var cache = property.GetValue(_manager.DataCaches)!;
            return (property.Name, Rows: (System.Collections.ICollection)cache.GetType().GetProperty("Values")!.GetValue(cache)!);
        });
        Assert.All(tables, table => Assert.True(table.Rows.Count == 0, table.Name));
        // Settings are kept outside ClientDataCaches, so the walk above does not reach them.
        Assert.Empty(_manager.SettingsDataCaches.BaseLordSettings.FindAll());
    }

    [Fact]
    public void AMalformedTable_LeavesThatTableEmpty_AndTheBuildStillFinishes()
    {
        // Two ways to fail on well-formed XML: a level that is not a number and a type that is not
        // an enum member.
        using var files = new FixtureResources()
            .With("BaseData/Lobby/HallList", "<ArrayOfHallData><HallData><Key>1</Key><Level>x</Level></HallData></ArrayOfHallData>")
            .With("BaseData/PointList", "<ArrayOfPointData><PointData><Key>1</Key><Type>NoSuchType</Type></PointData></ArrayOfPointData>");

        DataBuilder.StartNew(new NullReporter());

        Assert.True(_client.RunUntil(() => _events.Contains("data loaded")));
        Assert.Empty(_manager.DataCaches.Hall.Values);
        Assert.Empty(_manager.DataCaches.Point.Values);
        // A table next to the broken ones still loads, so a failure stays within its own table.
        Assert.NotEmpty(_manager.DataCaches.Building.Values);
        // One line per broken file, and it names the path.
        Assert.Single(_log.Containing("BaseData/Lobby/HallList"));
        Assert.Single(_log.Containing("BaseData/PointList"));
    }

    public void Dispose()
    {
        _log.Dispose();
        _client.Dispose();
    }

    private void OnStart() => _events.Add("start");

    private void OnProgress(string stage, float done, float total) => _progress.Add((stage, done, total));

    private void OnFinish() => _events.Add("finish");

    private void OnDataLoaded() => _events.Add("data loaded");

    /// <summary>
    /// StartNew asks for a reporter; this one drops its lines, as the tests read the engine log
    /// instead.
    /// </summary>
    private sealed class NullReporter : IReporter
    {
        public void WriteLine(LogType t, string fmt, params object?[] args)
        {
        }
    }
}
