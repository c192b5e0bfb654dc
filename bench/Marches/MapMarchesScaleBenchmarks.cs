using System.Globalization;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Raylib.Profiling;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Bench.Marches;

/// <summary>
/// The booted game on the kingdom map, its field sync stopped, when one reply brings <see cref="Marches"/> marches
/// walking within a dozen tiles of the camera: the reply's records are applied and published as a reply's are, then
/// 300 frames run, each timed in the main thread's processor time and counted in the bytes the main thread allocated;
/// the marches are then deleted by a second reply. The cleanup prints the last iteration's slowest frame (and in which
/// frame after the reply it came), the median frame, and the bytes a frame over the last 100 frames, when every
/// march shows, the six slowest frames, marking those in which a collection ran, and the collections of the 300
/// frames: how many of each generation, the bytes they promoted and their pauses. Goals: with 1,000 marches the slowest of the 300 frames within a quarter of a 60 Hz frame (4.2 ms),
/// and a frame's main-thread allocation at most what it is with 20.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class MapMarchesScaleBenchmarks
{
    private const int Frames = 300;
    private const int SteadyFrames = 100;
    private const long FirstId = 50_000_000;

    private readonly double[] _cpu = new double[Frames];
    private readonly long[] _bytes = new long[Frames];
    private readonly int[] _collections = new int[Frames];
    private readonly List<GCMemoryInfo> _collected = [];
    private int _gen1Collections;
    private TimeSpan _paused;
    private BenchServer _server = null!;
    private HeadlessHost _host = null!;
    private int _round;

    [Params(20, 1000)]
    public int Marches { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = BenchServer.Start(ServerHosting.InProcess, StandInServerOptions.DemoSeed);
        _host = HeadlessBoot.ToMap(_server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-map-marches")));
        HeadlessBoot.StopSyncing();
        _host.StepFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var slowest = Array.IndexOf(_cpu, _cpu.Max());
        var sorted = _cpu.Order().ToArray();
        var steady = _bytes.Skip(Frames - SteadyFrames).Sum() / (double)SteadyFrames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Marches} marches: slowest frame {_cpu[slowest]:F3} ms (frame {slowest} after the reply), median {sorted[Frames / 2]:F3} ms, last {SteadyFrames} frames {steady:F0} B a frame on the main thread, all {Frames} frames {_bytes.Sum() / 1024.0:F0} KB"));
        var slow = Enumerable.Range(0, Frames).OrderByDescending(f => _cpu[f]).Take(6)
            .Select(f => string.Create(CultureInfo.InvariantCulture, $"frame {f} {_cpu[f]:F1} ms{(_collections[f] > 0 ? " (collected)" : "")}"));
        Console.WriteLine($"// {Marches} marches, slowest frames: {string.Join(", ", slow)}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Marches} marches, collections in the {Frames} frames: {_collected.Count} ({_gen1Collections} of gen1 or older), promoted {_collected.Sum(info => info.PromotedBytes) / 1024} KB (largest {(_collected.Count == 0 ? 0 : _collected.Max(info => info.PromotedBytes)) / 1024} KB), paused {_paused.TotalMilliseconds:F1} ms (longest {(_collected.Count == 0 ? 0 : _collected.Max(info => info.PauseDurations[0].TotalMilliseconds)):F1} ms)"));
        _host.Quit();
        _host.Dispose();
        _server.Dispose();
    }

    [Benchmark]
    public void ReplyThenFrames()
    {
        var squads = GameManager.Instance!.Managers.HeroSquadManager;
        var center = FieldCameraBehaviour.ScreenCenter;
        squads.Upsert(MarchCrowd.Records(center, Marches, FirstId, _round, deleted: false));
        squads.Shout();
        _collected.Clear();
        var gen1 = GC.CollectionCount(1);
        var paused = GC.GetTotalPauseDuration();
        for (var frame = 0; frame < Frames; frame++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var collections = GC.CollectionCount(0);
            var cpu = ThreadCpuClock.Milliseconds;
            _host.Step();
            _cpu[frame] = ThreadCpuClock.Milliseconds - cpu;
            _collections[frame] = GC.CollectionCount(0) - collections;
            _bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (_collections[frame] > 0)
            {
                // Only the frame's last collection is told; a frame seldom holds two.
                _collected.Add(GC.GetGCMemoryInfo(GCKind.Any));
            }
        }

        _gen1Collections = GC.CollectionCount(1) - gen1;
        _paused = GC.GetTotalPauseDuration() - paused;

        squads.Upsert(MarchCrowd.Records(center, Marches, FirstId, _round, deleted: true));
        squads.Shout();
        _host.StepFrames(60);
        _round++;
    }
}
