using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.Client.EntitySpawners;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Sites;

/// <summary>
/// The resource site spawner over 10,000 known sites (one every other tile over 200 by 200 tiles around the map's
/// middle, about 240 of them in view). <see cref="SteadyRefresh"/> is a refresh with nothing come or gone, as the
/// spawner makes after every publishing: goal at most 3 ms. <see cref="PanOf100Tiles"/> walks the centre 100 tiles,
/// one tile a refresh, binding the sites coming into view and evicting those left behind; the cleanup prints its
/// slowest step against the median step (the slowest are the steps in which the pool grows by a page of views).
/// </summary>
[MemoryDiagnoser]
public class SiteSpawnerBenchmarks
{
    private const int Side = 100;

    private readonly List<double> _steps = [];
    private HeadlessHost _host = null!;
    private TreasureSpawner _spawner = null!;
    private int _pans;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Instance.Enter();
        SiteModelTemplates.Register();
        var manager = new TreasureManager();
        manager.Initialize(null);
        var records = new TreasureDataRecord[Side * Side];
        for (var i = 0; i < records.Length; i++)
        {
            records[i] = new TreasureDataRecord
            {
                InstanceId = 1 + i,
                DataKey = 101,
                Hex = new Hex(400 + (2 * (i % Side)), 400 + (2 * (i / Side))),
                Quantity = 1000,
                ExpireTime = DateTime.UtcNow.AddYears(10),
            };
        }

        manager.Upsert(records);
        manager.Shout();
        _spawner = new TreasureSpawner(new SceneObject("kingdom_entity_spawner"), null, manager);
        _spawner.OnUpdate(Hex.Center);
        Console.WriteLine($"// sites in view: {_spawner.Container.MappedCount}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_steps.Count > 0)
        {
            _steps.Sort();
            var median = _steps[_steps.Count / 2];
            Console.WriteLine($"// pan steps: {_steps.Count}, median {median:F3} ms, slowest {_steps[^1]:F3} ms ({_steps[^1] / median:F1}x the median)");
        }

        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public void SteadyRefresh() => _spawner.OnUpdate(Hex.Center);

    [Benchmark]
    public void PanOf100Tiles()
    {
        // To and fro, so every run walks the same ground.
        var way = (_pans++ % 2) == 0 ? 1 : -1;
        var start = way > 0 ? Hex.Center : new Hex(Hex.Center.X + 100, Hex.Center.Y);
        var watch = new Stopwatch();
        for (var step = 1; step <= 100; step++)
        {
            watch.Restart();
            _spawner.OnUpdate(new Hex(start.X + (way * step), start.Y));
            _steps.Add(watch.Elapsed.TotalMilliseconds);
        }
    }
}
