using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Bench.Troops;

/// <summary>
/// The booted city with the training window open on the sample's rangers' barracks, whose batch is running: the
/// whole game's frame with the window drawing the batch's progress. Goals: at most 1 ms of client work a frame, and
/// 0 B allocated in frames whose shown second does not change (<see cref="FrameWithinOneSecond"/>, the clock held). The cleanup prints the main thread's own
/// bytes a frame beside the process's.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public class TrainingWindowFrameBenchmarks
{
    private const int FramesPerInvocation = 100;

    private readonly MainThreadBytes _mainThread = new();
    private BenchServer? _server;
    private HeadlessHost? _host;
    private float _frameDelta;

    /// <summary>Where the stand-in server runs; in its own process the figures are the game's alone.</summary>
    [Params(ServerHosting.InProcess, ServerHosting.OwnProcess)]
    public ServerHosting Hosting { get; set; }

    [GlobalSetup(Targets = [nameof(Frame), nameof(FrameWithinOneSecond)])]
    public void Setup()
    {
        SetupCity();
        UiParameterContainer.Barracks = GameManager.Instance!.Managers.BarracksManager.FindByType(My.UserInstanceId, BuildingLevelType.ArcherBarracks);
        UiParameterContainer.SelectedTroopDataKey = -1;
        UiSystem.Instance!.Open<TroopTrainingPopup>();
        _host!.StepFrames(120);
    }

    /// <summary>The same city without the window, to tell what the window adds.</summary>
    [GlobalSetup(Target = nameof(CityWithinOneSecond))]
    public void SetupCity()
    {
        _server = BenchServer.Start(Hosting);
        _host = HeadlessBoot.ToCity(_server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-training")), out _);
        _host.StepFrames(600);
        _frameDelta = _host.FrameDelta;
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

    /// <summary>Frames at the game's pace: the shown second changes once a second.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void Frame()
    {
        _host!.FrameDelta = _frameDelta;
        _mainThread.Begin();
        _host.StepFrames(FramesPerInvocation);
        _mainThread.End(FramesPerInvocation);
    }

    /// <summary>The city's frames with the clock held and no window open.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvocation, Baseline = true)]
    public void CityWithinOneSecond()
    {
        _host!.FrameDelta = 0f;
        _mainThread.Begin();
        _host.StepFrames(FramesPerInvocation);
        _mainThread.End(FramesPerInvocation);
    }

    /// <summary>Frames with the clock held, so the batch's shown second never changes.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void FrameWithinOneSecond()
    {
        _host!.FrameDelta = 0f;
        _mainThread.Begin();
        _host.StepFrames(FramesPerInvocation);
        _mainThread.End(FramesPerInvocation);
    }
}
