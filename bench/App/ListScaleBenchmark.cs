using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.StandInServer;

namespace Varnis.Bench.App;

/// <summary>
/// What the list benchmarks at scale share: the city booted against a fresh stand-in and filled by the benchmark,
/// the window opened (one frame, or until its list is built, then closed), a frame of scrolling with it open, and a
/// steady frame with it open. Goals: opening and a scroll frame at the large count within 1.5× of the small; a steady
/// frame 0 B on the main thread (the cleanup prints the main thread's bytes a frame).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public abstract class ListScaleBenchmark
{
    private const int FramesPerInvocation = 20;

    private readonly MainThreadBytes _mainThread = new();
    private StandInGameServer? _server;
    private UiBehaviour? _window;
    private float _position = 1f;
    private float _step = -0.05f;

    protected HeadlessHost Host { get; private set; } = null!;

    /// <summary>The data folder's name under the temporary folder, one per benchmark.</summary>
    protected abstract string DataFolder { get; }

    /// <summary>The scroll view of the window's list.</summary>
    protected abstract string ScrollViewName { get; }

    [GlobalSetup(Target = nameof(OpenAndClose))]
    public void SetupClosed() => Boot();

    [GlobalSetup(Targets = [nameof(ScrollFrame), nameof(SteadyFrame)])]
    public void SetupOpen()
    {
        Boot();
        _window = OpenListed();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _mainThread.Print();
        _mainThread.Dispose();
        Host?.Quit();
        Host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void OpenAndClose()
    {
        var window = Open();
        StepOpening(window);
        window.Close();
        Host.Step();
    }

    [Benchmark]
    public void ScrollFrame()
    {
        _position += _step;
        if (_position is <= 0f or >= 1f)
        {
            _step = -_step;
            _position = Math.Clamp(_position, 0f, 1f);
        }

        _window!.SetVerticalNormalizedPosition(ScrollViewName, _position);
        Host.Step();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void SteadyFrame()
    {
        _mainThread.Begin();
        Host.StepFrames(FramesPerInvocation);
        _mainThread.End(FramesPerInvocation);
    }

    /// <summary>Opens the window as the measured opening does.</summary>
    protected abstract UiBehaviour Open();

    /// <summary>The frames the measured opening takes: one unless the window builds its list over several.</summary>
    protected virtual void StepOpening(UiBehaviour window) => Host.Step();

    /// <summary>Opens the window and steps until every row of the benchmark's count is listed, or fails.</summary>
    protected abstract UiBehaviour OpenListed();

    /// <summary>Gives the booted client the benchmark's count of values to list.</summary>
    protected abstract void Fill();

    private void Boot()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        Host = HeadlessBoot.ToCity(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), DataFolder)), out _);
        Host.StepFrames(300);
        HeadlessBoot.StopSyncing();
        Fill();
    }
}
