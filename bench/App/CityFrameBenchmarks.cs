using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Bench.Engine;
using Varnis.Client;

namespace Varnis.Bench.App;

/// <summary>
/// A steady frame of the booted city with nothing happening, the whole game's per-frame work (publishing, HUD, hover
/// icons, watchers, culling). Goal: 0 B allocated per frame. With <see cref="Syncing"/> the map's state sync every 6 s
/// runs too, and the benchmark engine's figure counts every thread of the bench's process: the reply's decoding, and
/// with the server <see cref="ServerHosting.InProcess"/> also its answers; with <see cref="HubPushes"/> besides, the
/// server's hub asks for a sync once an invocation (every 100 frames). The cleanup prints the main thread's own bytes
/// a frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class CityFrameBenchmarks
{
    private const int FramesPerInvocation = 100;

    private readonly MainThreadBytes _mainThread = new();
    private BenchServer? _server;
    private HeadlessHost? _host;

    [Params(true, false)]
    public bool Syncing { get; set; }

    [Params(false, true)]
    public bool HubPushes { get; set; }

    /// <summary>Where the stand-in server runs; in its own process the figures are the game's alone.</summary>
    [Params(ServerHosting.InProcess, ServerHosting.OwnProcess)]
    public ServerHosting Hosting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = BenchServer.Start(Hosting);
        _host = HeadlessBoot.ToCity(_server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-city")), out _);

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
        _mainThread.Print();
        _mainThread.Dispose();
        _host?.Quit();
        _host?.Dispose();
        _server?.Dispose();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void SteadyFrame()
    {
        if (HubPushes)
        {
            _server!.PushSyncRequest();
        }

        _mainThread.Begin();
        _host!.StepFrames(FramesPerInvocation);
        _mainThread.End(FramesPerInvocation);
    }
}
