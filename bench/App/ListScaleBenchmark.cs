using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.UI.Controls;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.StandInServer;

namespace Varnis.Bench.App;

/// <summary>
/// What the list benchmarks at scale share: the city booted against a fresh stand-in and filled by the benchmark,
/// the window opened (one frame, or until its list is built, then closed), two kinds of scroll frame with it open, and
/// a steady frame with it open. Goals: opening and a scroll frame at the large count within 1.5× of the small; a steady
/// frame 0 B on the main thread (the cleanup prints the main thread's bytes a frame).
/// </summary>
/// <remarks>
/// <see cref="ScrollFrame"/> moves the list by a twentieth of its length a frame, there and back: at the large count
/// every row in view takes another value each frame, at the small count a row every few frames, so it weighs what a
/// fling over a long list costs. <see cref="DragFrame"/> moves it the same distance a frame at every count, as a
/// player's finger does: the same frame at both counts, whose ratio tells what the list's length alone costs.
/// </remarks>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
public abstract class ListScaleBenchmark
{
    internal const int FramesPerInvocation = 20;

    // A brisk drag, 3,600 units a second at 60 frames: a ranking row a frame, two thirds of a mail row, half a bag row.
    private const float DragDistance = 60f;

    private readonly MainThreadBytes _mainThread = new();
    private StandInGameServer? _server;
    private UiBehaviour? _window;
    private float _position = 1f;
    private float _step = -0.05f;
    private float _dragPosition = 1f;
    private float _dragStep;

    protected HeadlessHost Host { get; private set; } = null!;

    /// <summary>The data folder's name under the temporary folder, one per benchmark.</summary>
    protected abstract string DataFolder { get; }

    /// <summary>The scroll view of the window's list.</summary>
    protected abstract string ScrollViewName { get; }

    /// <summary>The stand-in's options: its sample player as the list needs it (in an alliance, say).</summary>
    protected virtual StandInServerOptions ServerOptions => new();

    /// <summary>The window is one of the kingdom map's: the game is booted to the map around the player's castle.</summary>
    protected virtual bool OnTheMap => false;

    [GlobalSetup(Target = nameof(OpenAndClose))]
    public void SetupClosed() => Boot();

    [GlobalSetup(Targets = [nameof(ScrollFrame), nameof(DragFrame), nameof(SteadyFrame)])]
    public void SetupOpen()
    {
        Boot();
        _window = OpenListed();
        _dragStep = DragStep(_window);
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
    public void ScrollFrame() => ScrollBy(ref _position, ref _step);

    [Benchmark]
    public void DragFrame() => ScrollBy(ref _dragPosition, ref _dragStep);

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

    /// <summary>
    /// Opens the window and steps until every row of the benchmark's count is listed, then lets it settle; by default
    /// the opening's own frames followed by thirty more.
    /// </summary>
    protected virtual UiBehaviour OpenListed()
    {
        var window = Open();
        StepOpening(window);
        Host.StepFrames(30);
        return window;
    }

    /// <summary>Gives the booted client the benchmark's count of values to list.</summary>
    protected abstract void Fill();

    /// <summary>What a drag frame moves the list's position by: the drag's distance over the scroll view's range.</summary>
    protected virtual float DragStep(UiBehaviour window)
    {
        var scroll = window.Find<ScrollView>(ScrollViewName) ?? throw new InvalidOperationException($"no scroll view {ScrollViewName}");
        var range = scroll.Content!.Size.Y - scroll.Viewport!.Size.Y;
        return range > 0f ? -DragDistance / range : 0f;
    }

    /// <summary>Puts the list at a position from 1 (its start) to 0 (its end); a list paged by buttons moves its own way.</summary>
    protected virtual void MoveTo(UiBehaviour window, float position) => window.SetVerticalNormalizedPosition(ScrollViewName, position);

    // There and back: the step turns at either end of the list.
    private void ScrollBy(ref float position, ref float step)
    {
        position += step;
        if (position is <= 0f or >= 1f)
        {
            step = -step;
            position = Math.Clamp(position, 0f, 1f);
        }

        MoveTo(_window!, position);
        Host.Step();
    }

    private void Boot()
    {
        _server = StandInGameServer.StartAsync(ServerOptions).GetAwaiter().GetResult();
        var facts = HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), DataFolder));
        Host = OnTheMap ? HeadlessBoot.ToMap(_server, facts) : HeadlessBoot.ToCity(_server, facts, out _);
        Host.StepFrames(300);
        HeadlessBoot.StopSyncing();
        Fill();
    }
}
