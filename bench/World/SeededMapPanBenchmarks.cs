using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Raylib.Profiling;
using Varnis.Bench.App;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Bench.World;

/// <summary>
/// The booted game on the demo world's map, the camera gliding to and fro over 40 tiles east of the player's castle,
/// one tile a frame, with the map's sync running, so that viewport refreshes arrive and sites come and go during the
/// pan. Each frame of the measured iterations is timed (the first frames after set-up, warm-up and pilot calls are
/// left out); the cleanup prints the slowest frame against the median (goal: at most 2x) and against a 60 Hz frame's
/// 16.7 ms, in wall time and in the main thread's processor time (which leaves out what a loaded machine gave to
/// other processes), and the slowest of the frames in which no collection ran, so that a collection's pause and the
/// frame's own work show apart. With the server <see cref="ServerHosting.InProcess"/> its garbage starts collections too.
/// The game's frame budgets run on the machine's time within a frame, as in a window.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 8)]
// The game never forces a collection. A forced full one between iterations leaves the next young collection scanning
// the whole freshly compacted heap (3-4 ms, against about 1 ms for the pan's other young collections), so the slowest
// frame measured the benchmark engine rather than the pan.
[GcForce(false)]
public class SeededMapPanBenchmarks
{
    private const int FramesPerInvocation = 100;
    private const double SixtyHertzFrameMilliseconds = 1000d / 60d;

    private readonly List<double> _frames = [];
    private readonly List<double> _cpuFrames = [];
    private readonly List<double> _cpuFramesWithoutCollection = [];
    private readonly MeasuredIterations _measured = new();
    private BenchServer? _server;
    private HeadlessHost? _host;
    private SeededMapPan? _pan;

    /// <summary>Where the stand-in server runs; in its own process the figures are the game's alone.</summary>
    [Params(ServerHosting.InProcess, ServerHosting.OwnProcess)]
    public ServerHosting Hosting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = BenchServer.Start(Hosting, StandInServerOptions.DemoSeed);
        _host = HeadlessBoot.ToMap(_server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-seeded-pan")), budgetsOnMachineTime: true);
        _pan = new SeededMapPan(My.Castle!.Record.Hex);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _measured.Dispose();
        if (_frames.Count > 0)
        {
            Console.WriteLine($"// measured pan frames: {_frames.Count}, {_frames.Count - _cpuFramesWithoutCollection.Count} with a collection");
            Summarise("wall time", _frames);
            if (ThreadCpuClock.Available)
            {
                Summarise("main thread's processor time", _cpuFrames);
                Summarise("processor time, frames without a collection", _cpuFramesWithoutCollection);
            }
        }

        _host?.Quit();
        _host?.Dispose();
        _server?.Dispose();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void PanFrame()
    {
        var watch = new Stopwatch();
        for (var frame = 0; frame < FramesPerInvocation; frame++)
        {
            _pan!.MoveToNextTile();
            var collections = GC.CollectionCount(0);
            var cpu = ThreadCpuClock.Milliseconds;
            watch.Restart();
            _host!.Step();
            var wall = watch.Elapsed.TotalMilliseconds;
            cpu = ThreadCpuClock.Milliseconds - cpu;
            if (!_measured.Running)
            {
                continue;
            }

            _frames.Add(wall);
            _cpuFrames.Add(cpu);
            if (GC.CollectionCount(0) == collections)
            {
                _cpuFramesWithoutCollection.Add(cpu);
            }
        }
    }

    private static void Summarise(string measure, List<double> frames)
    {
        if (frames.Count == 0)
        {
            return;
        }

        frames.Sort();
        var median = frames[frames.Count / 2];
        var overTwice = frames.Count - frames.FindLastIndex(frame => frame <= 2 * median) - 1;
        Console.WriteLine($"// {measure}: median {median:F3} ms, 99th percentile {frames[frames.Count * 99 / 100]:F3} ms, slowest {frames[^1]:F3} ms ({frames[^1] / median:F1}x the median, {frames[^1] / SixtyHertzFrameMilliseconds:F2}x a 60 Hz frame), {overTwice} frames over 2x the median");
    }
}
