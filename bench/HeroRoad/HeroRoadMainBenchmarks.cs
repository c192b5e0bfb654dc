using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.StandInServer;

namespace Varnis.Bench.HeroRoad;

/// <summary>
/// The hero road's main window open over the booted city: its redraw (the coins, the deck's damage per second, the
/// chapter arrows and the nine stage posts rebuilt; goal: at most 2 ms) and the reward box's per-frame fill
/// (goal: at most 0.3 ms, 0 B allocated).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class HeroRoadMainBenchmarks
{
    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private HeroRoadMain _main = null!;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-heroroad")), out _);
        _host.StepFrames(300);
        HeroRoadOpener.Open();
        HeadlessBoot.Run(_host, static () => UiSystem.Instance?.IsVisible<HeroRoadMain>() == true);
        _host.StepFrames(60);
        _main = UiSystem.Instance!.All.OfType<HeroRoadMain>().Single();
        _main.Redraw();
        _main.DrawBox();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void Redraw() => _main.Redraw();

    [Benchmark]
    public void BoxFrame() => _main.DrawBox();
}
