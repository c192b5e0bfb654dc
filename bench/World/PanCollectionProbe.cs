using System.Diagnostics.Tracing;
using System.Globalization;
using Engine.Hosting;
using Engine.Raylib.Profiling;
using Varnis.Bench.App;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Bench.World;

/// <summary>
/// "Varnis.Bench --gc-pan [--frames N] [--in-process] [--collect-every N] [--events] [--still] [--no-sync]": the seeded
/// map's pan of <see cref="SeededMapPanBenchmarks"/> outside the benchmark engine, so that a collection's pause shows
/// where its time goes. It prints each collection of the measured frames (pause, promoted bytes, generation sizes), the
/// slowest frames with their collection, the pauses' median and maximum and the frames' figures. "--collect-every"
/// forces a full collection every N frames, as the benchmark engine does between iterations; "--events" also hears
/// the runtime's collection events in process: the time to suspend the other threads and what each kind of root
/// (stacks, the finalisation queue, handles, older generations through the card table) marked, and when. "--still"
/// keeps the camera on the castle; "--no-sync" stops the map's sync.
/// </summary>
internal static class PanCollectionProbe
{
    public const string Option = "--gc-pan";
    /// <summary>
    /// Panned before the lists, the listener and the collection baseline exist, so none of these
    /// frames reach the report.
    /// </summary>
    private const int WarmFrames = 4_000;

    /// <summary>
    /// The option has to be the first argument; an empty array or the option further along gives
    /// false.
    /// </summary>
    public static bool Asked(string[] args) => args is [Option, ..];

    /// <summary>
    /// Returns 0 after a full run and 2 after printing the usage; a value that is not a whole
    /// number throws from int.Parse before anything is started.
    /// </summary>
    public static int Run(string[] args)
    {
        var frames = 60_000;
        var hosting = ServerHosting.OwnProcess;
        var collectEvery = 0;
        var events = false;
        var still = false;
        var syncing = true;
        for (var i = 1; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard sends a trailing "--frames" without a value to the usage message; with
                // a value, ++i consumes it so that the loop does not read it as an option.
                case "--frames" when i + 1 < args.Length:
                    frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--collect-every" when i + 1 < args.Length:
                    collectEvery = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--still":
                    still = true;
                    break;
                case "--no-sync":
                    syncing = false;
                    break;
                case "--events":
                    events = true;
                    break;
                case "--in-process":
                    hosting = ServerHosting.InProcess;
                    break;
                default:
                    Console.Error.WriteLine($"usage: Varnis.Bench {Option} [--frames N] [--in-process] [--collect-every N] [--events] [--still] [--no-sync]");
                    return 2;
            }
        }

        // Declared before the host because using disposes in reverse order: the game goes down
        // first, then the server it talks to.
        using var server = BenchServer.Start(hosting, StandInServerOptions.DemoSeed);
        using var host = HeadlessBoot.ToMap(server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-gc-pan")));
        // The castle is read after the boot to the map, and its hex is the fixed start of the pan.
        var pan = new SeededMapPan(My.Castle!.Record.Hex);
        pan.Run(host, WarmFrames);

        // Stopped after the warm-up, so even with "--no-sync" the warm frames ran with the sync
        // on.
        if (!syncing)
        {
            HeadlessBoot.StopSyncing();
        }

        using var listener = events ? new CollectionListener() : null;
        // Sized for the whole run up front, so that growing these lists does not add garbage
        // during the measured frames.
        var cpuFrames = new List<double>(frames);
        var quietFrames = new List<double>(frames);
        var ephemeral = new List<GCMemoryInfo>();
        // The count for generation 0 rises with a collection of any generation, so the total
        // printed later includes forced ones: 60,000 frames with "--collect-every 1000" force 60
        // times two, 120 collections.
        var firstCollection = GC.CollectionCount(0);
        var slow = new List<(double Cpu, string What)>();
        for (var i = 0; i < frames; i++)
        {
            // Frame 0 is a multiple too, so a forced run starts from a freshly collected heap.
            if (collectEvery > 0 && i % collectEvery == 0)
            {
                // As the benchmark engine does between iterations.
                GC.Collect();
                // Finalisers run between the two collections, so the second can reclaim the
                // objects that the first kept alive for them.
                GC.WaitForPendingFinalizers();
                GC.Collect();
            }

            if (!still)
            {
                pan.MoveToNextTile();
            }

            // Read after the forced collections and the camera move, so that neither counts
            // towards this frame; count and clock cover the step alone.
            var collections = GC.CollectionCount(0);
            var cpu = ThreadCpuClock.Milliseconds;
            host.Step();
            cpu = ThreadCpuClock.Milliseconds - cpu;
            cpuFrames.Add(cpu);
            if (GC.CollectionCount(0) == collections)
            {
                quietFrames.Add(cpu);
            }
            else
            {
                // Describes the latest collection, so a frame in which several ran adds one entry.
                // Despite the list's name, it can be of any generation.
                var info = GC.GetGCMemoryInfo(GCKind.Any);
                ephemeral.Add(info);
                slow.Add((cpu, string.Create(CultureInfo.InvariantCulture, $"frame {i} gc #{info.Index} gen{info.Generation} pause {info.PauseDurations[0].TotalMilliseconds:F3}")));
            }
        }

        listener?.Settle();
        Console.WriteLine($"// collections in {frames} frames: gen0 {GC.CollectionCount(0) - firstCollection}");
        listener?.Print();
        foreach (var info in ephemeral)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// info #{info.Index} gen{info.Generation} pause {info.PauseDurations[0].TotalMilliseconds:F3} ms promoted {info.PromotedBytes / 1024} KB pinned {info.PinnedObjectsCount} finalisation pending {info.FinalizationPendingCount} heap {info.HeapSizeBytes / 1024} KB gens {Sizes(info)}"));
        }

        slow.Sort((a, b) => b.Cpu.CompareTo(a.Cpu));
        foreach (var (cpu, what) in slow.Take(12))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// slow {cpu:F3} ms: {what}"));
        }

        // The median is the upper middle, index 2 of 4 pauses. Promoted bytes are ordered
        // separately below, so the two medians may belong to different collections.
        var pauses = ephemeral.Select(info => info.PauseDurations[0].TotalMilliseconds).Order().ToList();
        if (pauses.Count > 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// pauses: median {pauses[pauses.Count / 2]:F3} ms, max {pauses[^1]:F3} ms; promoted median {ephemeral.Select(info => info.PromotedBytes).Order().ElementAt(pauses.Count / 2) / 1024} KB"));
        }

        Summarise("main thread's processor time", cpuFrames);
        Summarise("frames without a collection", quietFrames);
        host.Quit();
        return 0;
    }

    /// <summary>
    /// Gives each generation's size before and after the collection in whole KB, rounded down:
    /// 2,048,000 and 1,500 bytes become "2000-&gt;1".
    /// </summary>
    private static string Sizes(GCMemoryInfo info)
    {
        var sizes = new List<string>();
        foreach (var generation in info.GenerationInfo)
        {
            sizes.Add($"{generation.SizeBeforeBytes / 1024}->{generation.SizeAfterBytes / 1024}");
        }

        return string.Join(' ', sizes);
    }

    /// <summary>
    /// Sorts the caller's list in place, losing the frame order, so it belongs after the last use
    /// by frame. The list must not be empty. With 60,000 frames the median is index 30,000 and the
    /// 99th percentile index 59,400.
    /// </summary>
    private static void Summarise(string measure, List<double> frames)
    {
        frames.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// {measure}: {frames.Count} frames, median {frames[frames.Count / 2]:F3} ms, 99th percentile {frames[frames.Count * 99 / 100]:F3} ms, slowest {frames[^1]:F3} ms"));
    }

    /// <summary>The runtime's collection events, kept as they come and printed one collection a line.</summary>
    private sealed class CollectionListener : EventListener
    {
        private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
        private const EventKeywords CollectionKeyword = (EventKeywords)0x1;
        /// <summary>
        /// Indexed by the "Type" value of a mark event, so the order of the names matters.
        /// </summary>
        private static readonly string[] RootKinds = ["stack", "finalise", "handles", "older", "sizedref", "overflow", "dependent", "newfinalise", "steal", "bgc"];

        /// <summary>
        /// Set by an initialiser, which C# runs before the base constructor: EventListener may
        /// already call the overrides below from there for sources that exist.
        /// </summary>
        private readonly List<(DateTime Time, string Name, IReadOnlyList<object?> Payload, IReadOnlyList<string>? Names)> _events = [];
        private readonly object _gate = new();

        protected override void OnEventSourceCreated(EventSource eventSource)
        {
            // Other event sources in the process are left disabled, so their events do not mix
            // into the list.
            if (eventSource.Name == RuntimeSource)
            {
                EnableEvents(eventSource, EventLevel.Informational, CollectionKeyword);
            }
        }

        /// <summary>
        /// Can run on another thread while the game steps, hence the lock; it just stores the
        /// values and leaves the formatting to Print.
        /// </summary>
        protected override void OnEventWritten(EventWrittenEventArgs eventData)
        {
            lock (_gate)
            {
                _events.Add((eventData.TimeStamp, eventData.EventName ?? "?", eventData.Payload ?? [], eventData.PayloadNames));
            }
        }

        // The runtime hands its events over on a thread of its own, a little after they happen.
        public void Settle() => Thread.Sleep(2000);

        /// <summary>
        /// Replays the events in arrival order as a small state machine: a suspend begins a line,
        /// the events after it append to it, and the restart prints it.
        /// </summary>
        public void Print()
        {
            lock (_gate)
            {
                var suspendStart = DateTime.MinValue;
                var gcStart = DateTime.MinValue;
                var line = new System.Text.StringBuilder();
                foreach (var (time, name, payload, names) in _events)
                {
                    switch (name)
                    {
                        case "GCSuspendEEBegin_V1":
                            suspendStart = time;
                            // Drops what was gathered since the last printed line, so a line
                            // starts with its own suspend.
                            line.Clear();
                            break;
                        case "GCSuspendEEEnd_V1":
                            line.Append(CultureInfo.InvariantCulture, $"suspend {(time - suspendStart).TotalMilliseconds:F3} ms; ");
                            break;
                        case "GCStart_V2":
                            gcStart = time;
                            line.Append(CultureInfo.InvariantCulture, $"gc #{Value(payload, names, "Count")} depth {Value(payload, names, "Depth")} reason {Value(payload, names, "Reason")} type {Value(payload, names, "Type")}; ");
                            break;
                        case "GCMarkWithType":
                            var kind = Convert.ToInt32(Value(payload, names, "Type"), CultureInfo.InvariantCulture);
                            // A kind beyond the table prints as its number: 3 gives "older", 12
                            // gives "12". The time counts from the collection's start.
                            line.Append(CultureInfo.InvariantCulture, $"{(kind < RootKinds.Length ? RootKinds[kind] : kind.ToString(CultureInfo.InvariantCulture))} {Convert.ToInt64(Value(payload, names, "Bytes"), CultureInfo.InvariantCulture) / 1024} KB @{(time - gcStart).TotalMilliseconds:F3}; ");
                            break;
                        case "GCEnd_V1":
                            line.Append(CultureInfo.InvariantCulture, $"end @{(time - gcStart).TotalMilliseconds:F3} ms; ");
                            break;
                        case "GCHeapStats_V2":
                            line.Append(CultureInfo.InvariantCulture, $"promoted0 {Kb(payload, names, "TotalPromotedSize0")} promoted1 {Kb(payload, names, "TotalPromotedSize1")} gen0 {Kb(payload, names, "GenerationSize0")} gen1 {Kb(payload, names, "GenerationSize1")} gen2 {Kb(payload, names, "GenerationSize2")} loh {Kb(payload, names, "GenerationSize3")} fin {Value(payload, names, "FinalizationPromotedCount")} pinned {Value(payload, names, "PinnedObjectCount")} handles {Value(payload, names, "GCHandleCount")}; ");
                            break;
                        case "GCRestartEEEnd_V1":
                            // Counts from the suspend, unlike the marks and the end: suspended at
                            // 10.0 ms, started at 10.2 and restarted at 11.5 reads 1.5, the whole
                            // stop.
                            line.Append(CultureInfo.InvariantCulture, $"restarted @{(time - suspendStart).TotalMilliseconds:F3} ms from suspend");
                            Console.WriteLine("// " + line);
                            line.Clear();
                            break;
                    }
                }
            }
        }

        /// <summary>
        /// Finds a field by name, not position; missing names or an unknown name give null, which
        /// interpolates as empty text.
        /// </summary>
        private static object? Value(IReadOnlyList<object?> payload, IReadOnlyList<string>? names, string name)
        {
            var index = names?.ToList().IndexOf(name) ?? -1;
            return index >= 0 ? payload[index] : null;
        }

        /// <summary>
        /// Whole KB, rounded down: 5,242,880 becomes "5120K". A missing field shows as "?",
        /// distinct from a real zero, "0K".
        /// </summary>
        private static string Kb(IReadOnlyList<object?> payload, IReadOnlyList<string>? names, string name) =>
            Value(payload, names, name) is { } value ? (Convert.ToInt64(value, CultureInfo.InvariantCulture) / 1024).ToString(CultureInfo.InvariantCulture) + "K" : "?";
    }
}
