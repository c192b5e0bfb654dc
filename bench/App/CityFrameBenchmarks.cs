using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Bench.App;

/// <summary>
/// A steady frame of the booted city with nothing happening, the whole game's per-frame work (publishing, HUD, hover
/// icons, watchers, culling). Goal: 0 B allocated per frame. With <see cref="Syncing"/> the map's state sync every 6 s
/// runs too, and its figure counts every thread: the in-process server's answers and the reply's decoding as well;
/// with <see cref="HubPushes"/> besides, the server's hub asks for a sync once an invocation (every 100 frames).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class CityFrameBenchmarks
{
    private const int FramesPerInvocation = 100;

    private StandInGameServer? _server;
    private HeadlessHost? _host;

    [Params(true, false)]
    public bool Syncing { get; set; }

    [Params(false, true)]
    public bool HubPushes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-city")), out _);

        // The first seconds in the city still open, fade and settle things.
        _host.StepFrames(600);
        if (!Syncing)
        {
            HeadlessBoot.StopSyncing();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void SteadyFrame()
    {
        if (HubPushes)
        {
            _server!.Hub.PushSyncRequestAsync().GetAwaiter().GetResult();
        }

        _host!.StepFrames(FramesPerInvocation);
    }
}
