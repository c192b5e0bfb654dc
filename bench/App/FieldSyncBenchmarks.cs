using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Bench.App;

/// <summary>
/// What the booted game does when a state sync has been answered, without the exchange itself: the field-synced
/// announcement to the map roots (in the city, and on the map around the player's castle with its views in place).
/// The periodic sync is switched off so that only the announcement runs. Goal: 0 B.
/// </summary>
[MemoryDiagnoser]
public class FieldSyncBenchmarks
{
    private StandInGameServer? _server;
    private HeadlessHost? _host;

    [Params(false, true)]
    public bool OnMap { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed }).GetAwaiter().GetResult();
        var facts = HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-field-sync"));
        if (OnMap)
        {
            _host = HeadlessBoot.ToMap(_server, facts);
        }
        else
        {
            _host = HeadlessBoot.ToCity(_server, facts, out _);
            _host.StepFrames(600);
        }

        HeadlessBoot.StopSyncing();

        // The first announcements fill the roots' lists; later ones find them sized.
        for (var i = 0; i < 3; i++)
        {
            GameStateHelper.SyncField();
            _host.StepFrames(60);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void SyncField() => GameStateHelper.SyncField();
}
