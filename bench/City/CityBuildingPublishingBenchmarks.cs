using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.City;

/// <summary>
/// The 23 fixed buildings of one city, each changed by a reply and then published, the hall's grade check
/// included, against the sample tables. Goal: at most 1 ms for merging and publishing the 23.
/// </summary>
[MemoryDiagnoser]
public class CityBuildingPublishingBenchmarks
{
    private const long Player = 1001;

    private HeadlessHost _host = null!;
    private BuildingManager _buildings = null!;
    private BuildingDataRecord[][] _replies = null!;
    private int _next;
    private int _changed;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new SceneObject("DataManager").AddComponent<DataManager>();
        _buildings = new BuildingManager();
        _buildings.Initialize(null);
        var kinds = Enumerable.Range(1, 23).Select(static value => (BuildingLevelType)value).ToArray();
        _replies = [.. Enumerable.Range(0, 2).Select(level => kinds.Select(kind => Record(kind, level + 1)).ToArray())];
        _buildings.Upsert(_replies[0]);
        _buildings.Shout();
        foreach (var building in _buildings.All)
        {
            building.OnRecordChanged += _ => _changed++;
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public int MergeAndPublishTheCity()
    {
        _next ^= 1;
        _buildings.Upsert(_replies[_next]);
        _buildings.Shout();
        return _changed;
    }

    private static BuildingDataRecord Record(BuildingLevelType kind, int level) =>
        new() { InstanceId = 4000 + (long)kind, UserInstanceId = Player, BuildingLevelType = kind, Level = level };
}
