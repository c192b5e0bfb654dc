using System.Diagnostics.Tracing;
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Bench.World;

/// <summary>
/// "Varnis.Bench --pan-stacks [frames] [depth] [--workers]": who allocates on the main thread (with "--workers", on
/// every other thread but the session's copying one) in the seeded map's pan of
/// <see cref="SeededMapPanBenchmarks"/> (stand-in in its own process). The runtime's allocation samples (one about
/// every 100 KB) are taken with their stacks by an event session on this very process, written to a file in the temp
/// folder and read back once the pan is over; it prints those samples by type, by the first method of
/// ours below the allocation, and by stack (the first frames, framework ones left out but the allocating one).
/// </summary>
internal static class PanAllocationStacks
{
    public const string Option = "--pan-stacks";
    private const int WarmFrames = 4_000;
    private const long GcKeyword = 0x1;
    private const long LoaderKeyword = 0x8;
    private const long JitKeyword = 0x10;
    private const long JittedMethodMapKeyword = 0x20000;
    private const int Shown = 40;

    public static bool Asked(string[] args) => args is [Option, ..];

    public static int Run(string[] args)
    {
        var frames = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var asked) ? asked : 30_000;
        var depth = args.Length > 2 && int.TryParse(args[2], CultureInfo.InvariantCulture, out var deep) ? deep : 7;
        var workers = args.Contains("--workers");
        var trace = Path.Combine(Path.GetTempPath(), $"varnis-bench-pan-stacks-{Environment.ProcessId}.nettrace");
        int mainThread;
        int copyThread;
        using (var server = BenchServer.Start(ServerHosting.OwnProcess, StandInServerOptions.DemoSeed))
        using (var host = HeadlessBoot.ToMap(server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-pan-stacks"))))
        {
            var pan = new SeededMapPan(My.Castle!.Record.Hex);
            pan.Run(host, WarmFrames);
            mainThread = OsThreadId();
            copyThread = Record(trace, () =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var collections = GC.CollectionCount(0);
                pan.Run(host, frames);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// {frames} frames: main {bytes / (double)frames:F0} B a frame, {GC.CollectionCount(0) - collections} young collections"));
            });
            host.Quit();
        }

        var etlx = Print(trace, workers ? sampled => sampled != mainThread && sampled != copyThread : sampled => sampled == mainThread, workers ? "worker" : "main-thread", depth);
        File.Delete(trace);
        File.Delete(etlx);
        return 0;
    }

    // The method and loader events let the stacks' addresses be named; the session's end adds the methods' rundown.
    // Gives the system's id of the thread that copied the events, whose samples are the harness's.
    private static int Record(string trace, Action work)
    {
        var runtime = new EventPipeProvider("Microsoft-Windows-DotNETRuntime", EventLevel.Verbose, GcKeyword | LoaderKeyword | JitKeyword | JittedMethodMapKeyword);
        using var session = new DiagnosticsClient(Environment.ProcessId).StartEventPipeSession([runtime], requestRundown: true, circularBufferMB: 512);
        var copyThread = 0;
        var copy = Task.Run(() =>
        {
            copyThread = OsThreadId();
            using var file = File.Create(trace);
            session.EventStream.CopyTo(file);
        });
        work();
        session.Stop();
        copy.Wait();
        return copyThread;
    }

    // Gives the converted file's path, to be deleted once the log is closed.
    private static string Print(string trace, Func<int, bool> sampledThread, string threads, int depth)
    {
        var etlx = TraceLog.CreateFromEventPipeDataFile(trace);
        using var log = new TraceLog(etlx);
        var byType = new Dictionary<string, int>();
        var bySite = new Dictionary<string, int>();
        var byStack = new Dictionary<string, int>();
        var total = 0;
        foreach (var traced in log.Events)
        {
            if (traced is not GCAllocationTickTraceData tick || !sampledThread(tick.ThreadID))
            {
                continue;
            }

            total++;
            var frames = Frames(tick.CallStack(), depth);
            Count(byType, tick.TypeName);
            Count(bySite, frames.Skip(1).FirstOrDefault(IsOurs)?.Split('(')[0] ?? "?");
            Count(byStack, tick.TypeName + Environment.NewLine + string.Join(Environment.NewLine, frames.Select(static frame => "      " + frame)));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// {total} {threads} samples of about 100 KB"));
        Show("by type", byType, total);
        Show("by first method of ours", bySite, total);
        Show("by stack", byStack, total);
        return etlx;
    }

    private static List<string> Frames(TraceCallStack? stack, int depth)
    {
        var frames = new List<string>();
        for (; stack is not null && frames.Count < depth; stack = stack.Caller)
        {
            var name = stack.CodeAddress.FullMethodName is { Length: > 0 } method ? method : stack.CodeAddress.ModuleName + "!?";
            if (frames.Count == 0 || !name.StartsWith("System.", StringComparison.Ordinal))
            {
                frames.Add(name);
            }
        }

        return frames;
    }

    private static bool IsOurs(string frame) =>
        frame.StartsWith("Varnis.", StringComparison.Ordinal) || frame.StartsWith("Engine.", StringComparison.Ordinal) || frame.StartsWith("Core.", StringComparison.Ordinal);

    private static void Count(Dictionary<string, int> counts, string key) => counts[key] = counts.GetValueOrDefault(key) + 1;

    private static void Show(string title, Dictionary<string, int> counts, int total)
    {
        Console.WriteLine($"// {title}:");
        foreach (var (key, count) in counts.OrderByDescending(static pair => pair.Value).Take(Shown))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{count * 100.0 / total,6:F1}%  {key}"));
        }
    }

    // The events name a thread by the system's id, which the runtime does not give a managed thread.
    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int OsThreadId();
}
