using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Bench.App;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Bench.World;

/// <summary>
/// The booted game on the demo world's map around the player's castle: every castle, site, monster and stronghold in
/// view with its model, name tag and marks, the whole game's per-frame work, the map's sync stopped once the view is
/// filled. With <see cref="Marching"/>, a gatherer of another player has set out towards the site nearest the castle
/// and walks through the measured frames. Goal: 0 B a frame. The cleanup prints the main thread's own bytes a frame beside
/// the process's.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class SeededMapFrameBenchmarks
{
    private const int FramesPerInvocation = 100;

    private readonly MainThreadBytes _mainThread = new();
    private BenchServer? _server;
    private HeadlessHost? _host;

    [Params(false, true)]
    public bool Marching { get; set; }

    /// <summary>Where the stand-in server runs; in its own process the figures are the game's alone.</summary>
    [Params(ServerHosting.InProcess, ServerHosting.OwnProcess)]
    public ServerHosting Hosting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = BenchServer.Start(Hosting, StandInServerOptions.DemoSeed);
        _host = HeadlessBoot.ToMap(_server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-seeded-map")));
        if (Marching)
        {
            // The demo world's own marches are already in view, so the wait is for one more.
            var marches = GameManager.Instance!.Managers.HeroSquadManager.All.Count;
            _server!.ScriptGathererNearSamplePlayer();
            // The world sets it out at the next request of the map's sync, so the frames wait for the replies.
            HeadlessBoot.Run(_host!, () => GameManager.Instance!.Managers.HeroSquadManager.All.Count > marches);

            _host.StepFrames(120);
        }

        HeadlessBoot.StopSyncing();

        _host!.StepFrames(120);
        Console.WriteLine($"// marches: {GameManager.Instance!.Managers.HeroSquadManager.All.Count}, site tags: {SceneObject.FindAllOfType<Varnis.Client.UI.MapSiteTag>().Count}");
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
        _mainThread.Begin();
        _host!.StepFrames(FramesPerInvocation);
        _mainThread.End(FramesPerInvocation);
    }
}
