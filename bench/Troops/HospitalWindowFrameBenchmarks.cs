using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Bench.App;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.Troops;

/// <summary>
/// The booted city with the hospital window open on the sample's wounded (four kinds pre-selected, the room's gauge,
/// cost, time and speed shown), the map's sync stopped, beside the same city without the window: the whole game's
/// frame. Goal: 0 B allocated a frame. The cleanup prints the main thread's own bytes a frame beside the process's.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class HospitalWindowFrameBenchmarks
{
    private const int FramesPerInvocation = 100;

    private readonly MainThreadBytes _mainThread = new();
    private BenchServer? _server;
    private HeadlessHost? _host;

    /// <summary>Where the stand-in server runs; in its own process the figures are the game's alone.</summary>
    [Params(ServerHosting.InProcess, ServerHosting.OwnProcess)]
    public ServerHosting Hosting { get; set; }

    [GlobalSetup(Target = nameof(Frame))]
    public void Setup()
    {
        SetupCity();
        UiParameterContainer.Building = My.BuildingsAs.Hospital!.BuildingCenter.Active;
        UiSystem.Instance!.Open<SanctuaryPopup>();
        _host!.StepFrames(120);
    }

    [GlobalSetup(Target = nameof(CityFrame))]
    public void SetupCity()
    {
        _server = BenchServer.Start(Hosting);
        _host = HeadlessBoot.ToCity(_server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-hospital")), out _);
        _host.StepFrames(600);
        HeadlessBoot.StopSyncing();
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
    public void Frame() => StepMeasured();

    [Benchmark(OperationsPerInvoke = FramesPerInvocation, Baseline = true)]
    public void CityFrame() => StepMeasured();

    private void StepMeasured()
    {
        _mainThread.Begin();
        _host!.StepFrames(FramesPerInvocation);
        _mainThread.End(FramesPerInvocation);
    }
}
