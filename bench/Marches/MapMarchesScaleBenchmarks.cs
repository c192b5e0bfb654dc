using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Engine.Hosting;
using Engine.Objects;
using Engine.Raylib.Profiling;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Bench.Marches;

/// <summary>
/// The booted game on the kingdom map, its field sync stopped, when one viewport reply brings <see cref="Marches"/>
/// marches walking within a dozen tiles of the camera. The reply lands as the game's does: merged on the main thread
/// in frame 0 of the 300 (so its merge and any collection it starts count in that frame), the field told synced in
/// frame 1, its publishing spread by the game over the frames after. Each frame is timed in the main thread's
/// processor time and in wall time (a collection another thread starts pauses the main thread without showing in its
/// processor time), and counted in the bytes the main thread allocated. The views come one a frame, so after the 300
/// the frames run on, timed, until every march has its view, and the 100 frames after that are the steady ones. A
/// second reply then deletes the marches in the state they were made in, and its frame and the 59 after it are timed
/// the same way.
/// The cleanup prints for the last iteration:
/// - the slowest of the 300 frames by processor time with its wall time, the slowest by wall time with its processor
///   time (each with its frame after the reply; the latter marked when a collection ran in it), the reply's own frame,
///   the median frame's processor time, and the bytes a frame over the 100 steady frames, when every march shows;
/// - the six slowest frames by processor time, marking those in which a collection ran;
/// - frame 2, in which the crowd is published, and each frame in which a collection ran, by wall and processor time;
/// - the collections of the 300 frames: how many of each generation, the bytes they promoted and their pauses;
/// - frames 3 to 120, where the crowd's views are made one a frame: their median and slowest processor time;
/// - the frames after the 300 until every march has its view: how many, and the slowest by processor and wall time;
/// - the deletion: the slowest of its 60 frames by wall time with its processor time, the frame it came in and
///   whether a collection ran, and the deleting reply's own frame.
/// Goals: with 1,000 marches the slowest of the 300 frames, in wall time as the player sees it, within a quarter of a
/// 60 Hz frame (4.2 ms), and a frame's main-thread allocation at most what it is with 20.
/// The job compiles the game's code as close to the game's precompiled build as the runtime allows (<see cref="GameCode"/>).
/// </summary>
[Config(typeof(GameCode))]
// The game never forces a collection before a reply lands; a forced full one makes the crowd's first young collection
// mark through the whole freshly compacted heap's cards.
[GcForce(false)]
public class MapMarchesScaleBenchmarks
{
    private const int Frames = 300;
    private const int SteadyFrames = 100;
    private const int DeletionFrames = 60;
    private const long FirstId = 50_000_000;

    // At most this many frames after the 300 wait for the last views.
    private const int MostFramesAfter = 3000;

    // Frames after the crowd's publishing in which its views are made, one a frame.
    private const int BindingFrom = 3;
    private const int BindingTo = 120;

    private readonly double[] _cpu = new double[Frames];
    private readonly double[] _wall = new double[Frames];
    private readonly long[] _bytes = new long[Frames];
    private readonly int[] _collections = new int[Frames];
    private readonly long[] _steadyBytes = new long[SteadyFrames];
    private (int Count, double Cpu, double Wall) _after;
    private int _shown;
    private readonly double[] _deletionCpu = new double[DeletionFrames];
    private readonly double[] _deletionWall = new double[DeletionFrames];
    private readonly int[] _deletionCollections = new int[DeletionFrames];
    private readonly List<GCMemoryInfo> _collected = [];
    private int _gen1Collections;
    private TimeSpan _paused;
    private BenchServer _server = null!;
    private HeadlessHost _host = null!;
    private int _round;

    private const int Allies = 20;
    private const long FirstAlly = 48_000_000;

    private readonly List<long> _allies = [];

    [Params(20, 1000)]
    public int Marches { get; set; }

    /// <summary>
    /// The crowd: castle battles on bare tiles, which the march watcher never holds, or marches the watcher holds,
    /// coming to the player's castle (half hostile, half the player's alliance's reinforcements and transports), with
    /// the alert buttons and the warning they open.
    /// </summary>
    [Params(false, true)]
    public bool Watched { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = BenchServer.Start(ServerHosting.InProcess, new BenchWorld(StandInServerOptions.DemoSeed, AllianceMember: Watched));
        _host = HeadlessBoot.ToMap(_server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-map-marches")));
        HeadlessBoot.StopSyncing();
        if (Watched)
        {
            var alliance = My.User?.Record.AllianceInstanceId is { } id and not 0 ? id : throw new InvalidOperationException("the sample player is in no alliance");
            _allies.AddRange(Enumerable.Range(0, Allies).Select(static i => FirstAlly + i));
            GameManager.Instance!.Managers.UserManager.Upsert([.. _allies.Select(user => new UserDataRecord { InstanceId = user, NickName = "ally " + user, AllianceInstanceId = alliance })]);
        }

        _host.StepFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var slowest = Array.IndexOf(_cpu, _cpu.Max());
        var slowestWall = Array.IndexOf(_wall, _wall.Max());
        var sorted = _cpu.Order().ToArray();
        var steady = _steadyBytes.Sum() / (double)SteadyFrames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Marches} marches{(Watched ? " watched" : "")}: slowest frame {_cpu[slowest]:F3} ms CPU, {_wall[slowest]:F3} ms wall (frame {slowest} after the reply), slowest by wall {_wall[slowestWall]:F3} ms wall, {_cpu[slowestWall]:F3} ms CPU (frame {slowestWall}{(_collections[slowestWall] > 0 ? ", collected" : "")}), the reply's frame {_wall[0]:F3} ms wall, {_cpu[0]:F3} ms CPU, median {sorted[Frames / 2]:F3} ms CPU, {SteadyFrames} steady frames {steady:F0} B a frame on the main thread, all {Frames} frames {_bytes.Sum() / 1024.0:F0} KB"));
        var slow = Enumerable.Range(0, Frames).OrderByDescending(f => _cpu[f]).Take(6)
            .Select(f => string.Create(CultureInfo.InvariantCulture, $"frame {f} {_cpu[f]:F1} ms{(_collections[f] > 0 ? " (collected)" : "")}"));
        Console.WriteLine($"// {Marches} marches, slowest frames: {string.Join(", ", slow)}");
        var collected = Enumerable.Range(0, Frames).Where(f => _collections[f] > 0)
            .Select(f => string.Create(CultureInfo.InvariantCulture, $"frame {f} {_wall[f]:F3} ms wall, {_cpu[f]:F3} ms CPU"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Marches} marches, frame 2 (the crowd published) {_wall[2]:F3} ms wall, {_cpu[2]:F3} ms CPU, {_bytes[2] / 1024} KB; frames with a collection: {string.Join("; ", collected)}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Marches} marches, collections in the {Frames} frames: {_collected.Count} ({_gen1Collections} of gen1 or older), promoted {_collected.Sum(info => info.PromotedBytes) / 1024} KB (largest {(_collected.Count == 0 ? 0 : _collected.Max(info => info.PromotedBytes)) / 1024} KB), paused {_paused.TotalMilliseconds:F1} ms (longest {(_collected.Count == 0 ? 0 : _collected.Max(info => info.PauseDurations[0].TotalMilliseconds)):F1} ms)"));
        var binding = _cpu[BindingFrom..(BindingTo + 1)];
        var bindingSlowest = BindingFrom + Array.IndexOf(binding, binding.Max());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Marches} marches, frames {BindingFrom}-{BindingTo} (binding): median {binding.Order().ElementAt(binding.Length / 2):F3} ms CPU, slowest {_cpu[bindingSlowest]:F3} ms CPU (frame {bindingSlowest}{(_collections[bindingSlowest] > 0 ? ", collected" : "")})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Marches} marches, {_after.Count} frames after the {Frames} until the views were made ({_shown} shown): slowest {_after.Cpu:F3} ms CPU, slowest by wall {_after.Wall:F3} ms"));
        var deletion = Array.IndexOf(_deletionWall, _deletionWall.Max());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Marches} marches, deletion: slowest of its {DeletionFrames} frames {_deletionWall[deletion]:F3} ms wall, {_deletionCpu[deletion]:F3} ms CPU (frame {deletion} after the deleting reply{(_deletionCollections[deletion] > 0 ? ", collected" : "")}), its reply's frame {_deletionWall[0]:F3} ms wall, {_deletionCpu[0]:F3} ms CPU"));
        _host.Quit();
        _host.Dispose();
        _server.Dispose();
    }

    [Benchmark]
    public void ReplyThenFrames()
    {
        var center = FieldCameraBehaviour.ScreenCenter;
        var start = DateTime.UtcNow;
        var records = Crowd(center, start, deleted: false);
        _collected.Clear();
        var gen1 = GC.CollectionCount(1);
        var paused = GC.GetTotalPauseDuration();
        FieldReplyLanding.Post(records, center);
        for (var frame = 0; frame < Frames; frame++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            StepTimed(frame, _cpu, _wall, _collections);
            _bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (_collections[frame] > 0)
            {
                // Only the frame's last collection is told; a frame seldom holds two.
                _collected.Add(GC.GetGCMemoryInfo(GCKind.Any));
            }
        }

        _gen1Collections = GC.CollectionCount(1) - gen1;
        _paused = GC.GetTotalPauseDuration() - paused;
        FramesUntilEveryViewIsMade();
        for (var frame = 0; frame < SteadyFrames; frame++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            _host.Step();
            _steadyBytes[frame] = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        FieldReplyLanding.Post(Crowd(center, start, deleted: true), center);
        for (var frame = 0; frame < DeletionFrames; frame++)
        {
            StepTimed(frame, _deletionCpu, _deletionWall, _deletionCollections);
        }

        _round++;
    }

    private HeroSquadDataRecord[] Crowd(Hex center, DateTime start, bool deleted) => Watched
        ? MarchCrowd.Watched(center, My.Castle?.Hex ?? throw new InvalidOperationException("the sample player has no castle"), Marches, FirstId, _round, start, deleted, _allies)
        : MarchCrowd.Records(center, Marches, FirstId, _round, start, deleted);

    // Timed frames until the march root's run has made a view for every march in view.
    private void FramesUntilEveryViewIsMade()
    {
        var root = SceneObject.FindFirstOfType<HeroSquadsRootBehaviour>() ?? throw new InvalidOperationException("the map has no march root");
        _after = (0, 0, 0);
        while (root.MakingViews)
        {
            if (_after.Count == MostFramesAfter)
            {
                throw new InvalidOperationException($"{root.Waiting} marches still wait for a view after {Frames + MostFramesAfter} frames");
            }

            var cpu = ThreadCpuClock.Milliseconds;
            var wall = Stopwatch.GetTimestamp();
            _host.Step();
            var wallTime = Stopwatch.GetElapsedTime(wall).TotalMilliseconds;
            _after = (_after.Count + 1, Math.Max(_after.Cpu, ThreadCpuClock.Milliseconds - cpu), Math.Max(_after.Wall, wallTime));
        }

        _shown = root.Shown.Count();
    }

    // One frame after a reply posted just before frame 0: the field is told synced in frame 1, as the syncer tells it.
    private void StepTimed(int frame, double[] cpuTimes, double[] wallTimes, int[] collected)
    {
        if (frame == 1)
        {
            FieldReplyLanding.PostSynced();
        }

        var collections = GC.CollectionCount(0);
        var cpu = ThreadCpuClock.Milliseconds;
        var wall = Stopwatch.GetTimestamp();
        _host.Step();
        wallTimes[frame] = Stopwatch.GetElapsedTime(wall).TotalMilliseconds;
        cpuTimes[frame] = ThreadCpuClock.Milliseconds - cpu;
        collected[frame] = GC.CollectionCount(0) - collections;
    }

    // The game runs precompiled code without profile-guided recompilation (app/Varnis.App.csproj). From bare
    // assemblies with the runtime's defaults, the 1,000-record merge and the crowd's other long loops, run once or
    // twice an iteration, stayed at their first tier for iterations on end, and each time a new copy of theirs
    // looped long the main thread stopped in a measured frame to compile an optimised one (on-stack replacement,
    // 2-21 ms each), which the game never does. Here methods with loops are compiled optimised at their first call,
    // in the first iteration, and no profiled copies are made.
    private sealed class GameCode : ManualConfig
    {
        public GameCode()
        {
            AddJob(Job.Default
                .WithLaunchCount(1)
                .WithWarmupCount(1)
                .WithIterationCount(5)
                .WithInvocationCount(1)
                .WithUnrollFactor(1)
                .WithEnvironmentVariables(
                    new EnvironmentVariable("DOTNET_TieredPGO", "0"),
                    new EnvironmentVariable("DOTNET_TC_QuickJitForLoops", "0")));
        }
    }
}
