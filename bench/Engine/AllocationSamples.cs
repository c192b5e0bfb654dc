using System.Diagnostics.Tracing;
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

namespace Varnis.Bench.Engine;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB) with their stacks, taken by an event session on this very
/// process while some work runs, written to a file in the temp folder and read back once it is over: printed by type,
/// by the first method of ours below the allocation, and by stack (the first frames, framework ones left out but the
/// allocating one). With <c>everyObject</c> the runtime reports each object instead (a type allocated often, a
/// sample of its objects), weighed by the sampled object's bytes: slow, for a few bytes a frame. The runtime
/// reports them only from a process started with them asked for (<see cref="StartupSettings"/>), whose allocations
/// then all take its slow path.
/// </summary>
internal static class AllocationSamples
{
    private const long GcKeyword = 0x1;
    private const long LoaderKeyword = 0x8;
    private const long JitKeyword = 0x10;
    private const long JittedMethodMapKeyword = 0x20000;
    private const long TypeKeyword = 0x80000;
    private const long ObjectAllocationKeyword = 0x200000;
    private const int Shown = 40;

    /// <summary>The environment a process needs from its start for <c>everyObject</c>; its own trace file is left in <paramref name="file"/>.</summary>
    public static IReadOnlyDictionary<string, string> StartupSettings(string file) => new Dictionary<string, string>
    {
        ["DOTNET_EnableEventPipe"] = "1",
        ["DOTNET_EventPipeOutputPath"] = file,
        ["DOTNET_EventPipeConfig"] = string.Create(CultureInfo.InvariantCulture, $"Microsoft-Windows-DotNETRuntime:0x{TypeKeyword | ObjectAllocationKeyword:X}:5"),
    };

    /// <summary>The process was started with <see cref="StartupSettings"/>.</summary>
    public static bool StartedForEveryObject => Environment.GetEnvironmentVariable("DOTNET_EnableEventPipe") == "1";

    /// <summary>
    /// Runs the work under the session and prints the samples of the threads the filter keeps; it is given the system's
    /// ids of the thread that ran the work and of the thread that copied the events (whose samples are the harness's).
    /// With <paramref name="within"/>, only the samples whose stack passes through a method of that name's start.
    /// </summary>
    public static void Trace(string name, Action work, Func<int, int, int, bool> sampledThread, string threads, int depth, string? within = null)
    {
        var trace = Path.Combine(Path.GetTempPath(), $"varnis-bench-{name}-{Environment.ProcessId}.nettrace");
        var workThread = OsThreadId();
        var copyThread = Record(trace, work, StartedForEveryObject);
        var etlx = Print(trace, sampled => sampledThread(sampled, workThread, copyThread), threads, depth, within);
        File.Delete(trace);
        File.Delete(etlx);
    }

    // The method and loader events let the stacks' addresses be named; the session's end adds the methods' rundown.
    private static int Record(string trace, Action work, bool everyObject)
    {
        var keywords = GcKeyword | LoaderKeyword | JitKeyword | JittedMethodMapKeyword | (everyObject ? TypeKeyword | ObjectAllocationKeyword : 0);
        var runtime = new EventPipeProvider("Microsoft-Windows-DotNETRuntime", EventLevel.Verbose, keywords);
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
    private static string Print(string trace, Func<int, bool> sampledThread, string threads, int depth, string? within)
    {
        var etlx = TraceLog.CreateFromEventPipeDataFile(trace);
        using var log = new TraceLog(etlx);
        var byType = new Dictionary<string, long>();
        var bySite = new Dictionary<string, long>();
        var byStack = new Dictionary<string, long>();
        var typeNames = new Dictionary<ulong, string>();
        long total = 0;
        var objects = false;
        foreach (var traced in log.Events)
        {
            if (traced is GCBulkTypeTraceData types)
            {
                for (var i = 0; i < types.Count; i++)
                {
                    typeNames[types.Values(i).TypeID] = types.Values(i).TypeName;
                }

                continue;
            }

            (string Type, long Weight)? sample = traced switch
            {
                GCAllocationTickTraceData tick => (tick.TypeName, 1),
                GCSampledObjectAllocationTraceData allocated => (typeNames.GetValueOrDefault(allocated.TypeID, "?"), allocated.TotalSizeForTypeSample / Math.Max(1, allocated.ObjectCountForTypeSample)),
                _ => null,
            };
            if (sample is not var (type, weight) || !sampledThread(traced.ThreadID) || (within is not null && !PassesThrough(traced.CallStack(), within)))
            {
                continue;
            }

            objects |= traced is GCSampledObjectAllocationTraceData;
            total += weight;
            var frames = Frames(traced.CallStack(), depth);
            Count(byType, type, weight);
            Count(bySite, frames.Skip(1).FirstOrDefault(IsOurs)?.Split('(')[0] ?? "?", weight);
            Count(byStack, type + Environment.NewLine + string.Join(Environment.NewLine, frames.Select(static frame => "      " + frame)), weight);
        }

        Console.WriteLine(objects
            ? string.Create(CultureInfo.InvariantCulture, $"// {total} B of {threads} objects")
            : string.Create(CultureInfo.InvariantCulture, $"// {total} {threads} samples of about 100 KB"));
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

    private static bool PassesThrough(TraceCallStack? stack, string method)
    {
        for (; stack is not null; stack = stack.Caller)
        {
            if (stack.CodeAddress.FullMethodName?.StartsWith(method, StringComparison.Ordinal) == true)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsOurs(string frame) =>
        frame.StartsWith("Varnis.", StringComparison.Ordinal) || frame.StartsWith("Engine.", StringComparison.Ordinal) || frame.StartsWith("Core.", StringComparison.Ordinal);

    private static void Count(Dictionary<string, long> counts, string key, long weight) => counts[key] = counts.GetValueOrDefault(key) + weight;

    private static void Show(string title, Dictionary<string, long> counts, long total)
    {
        Console.WriteLine($"// {title}:");
        foreach (var (key, count) in counts.OrderByDescending(static pair => pair.Value).Take(Shown))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{count * 100.0 / total,6:F1}%  {count,9}  {key}"));
        }
    }

    // The events name a thread by the system's id, which the runtime does not give a managed thread.
    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int OsThreadId();
}
