/*
 * Finds a list case by its class name, opens its window, warms it and then traces what its steady
 * frames allocate. Run checks the arguments first; when every object is asked for and this process
 * was not started for that, it hands the same arguments to a child process and returns the child's
 * exit code. Steady drives the frames both for the warm-up and inside the trace, so its line of
 * allocating calls is printed twice.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Varnis.Bench.Engine;

namespace Varnis.Bench.App;

/// <summary>
/// "Varnis.Bench --list-stacks NAME COUNT [frames] [depth] [--objects]": who allocates on the main thread in the
/// steady frame of the list case NAME (its class's name, <see cref="ListScaleBenchmark"/>'s kind) at COUNT, as
/// <see cref="AllocationSamples"/> prints them (with "--objects", each object); first the calls of the steady frame
/// that allocated, which tell a steady cost from one now and then.
/// </summary>
internal static class ListAllocationStacks
{
    public const string Option = "--list-stacks";
    private const int WarmFrames = 2_000;

    public static bool Asked(string[] args) => args is [Option, ..];

    public static int Run(string[] args)
    {
        if (args.Length < 3 || !int.TryParse(args[2], CultureInfo.InvariantCulture, out var count))
        {
            Console.Error.WriteLine($"usage: {Option} NAME COUNT [frames] [depth]");
            return 2;
        }

        // An argument that is not a number leaves the default, so "--objects" directly after COUNT
        // still gives 100,000 frames.
        var frames = args.Length > 3 && int.TryParse(args[3], CultureInfo.InvariantCulture, out var asked) ? asked : 100_000;
        var depth = args.Length > 4 && int.TryParse(args[4], CultureInfo.InvariantCulture, out var deep) ? deep : 9;
        var type = typeof(ListScaleBenchmark).Assembly.GetTypes()
            .SingleOrDefault(found => found.Name == args[1] && found.IsSubclassOf(typeof(ListScaleBenchmark)) && !found.IsAbstract);
        if (type is null)
        {
            Console.Error.WriteLine($"no list case {args[1]}");
            return 2;
        }

        if (args.Contains("--objects") && !AllocationSamples.StartedForEveryObject)
        {
            return RunAgainForEveryObject(args);
        }

        var benchmark = (ListScaleBenchmark)Activator.CreateInstance(type)!;
        // No benchmark runner fills the parameter here, so it is set by hand, before SetupOpen
        // fills the list from it. Single throws unless exactly one property carries the attribute.
        type.GetProperties().Single(property => property.GetCustomAttribute<ParamsAttribute>() is not null).SetValue(benchmark, count);
        benchmark.SetupOpen();
        Steady(benchmark, WarmFrames);
        AllocationSamples.Trace(
            "list-stacks",
            () =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                Steady(benchmark, frames);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// {frames} frames: main {bytes / (double)frames:F2} B a frame"));
            },
            static (sampled, main, _) => sampled == main,
            "main-thread",
            depth,
            "Engine.Hosting.HeadlessHost.Step");
        benchmark.Cleanup();
        return 0;
    }

    /// <summary>
    /// The settings are environment variables, passed when a process starts, hence a child with the
    /// same arguments.
    /// </summary>
    private static int RunAgainForEveryObject(string[] args)
    {
        var file = Path.Combine(Path.GetTempPath(), $"varnis-bench-list-stacks-start-{Environment.ProcessId}.nettrace");
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Under a shared host such as dotnet the process path is not this program, so the assembly
        // must come first among the arguments.
        if (!Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals(typeof(ListAllocationStacks).Assembly.GetName().Name, StringComparison.Ordinal))
        {
            start.ArgumentList.Add(typeof(ListAllocationStacks).Assembly.Location);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in AllocationSamples.StartupSettings(file))
        {
            start.Environment[name] = value;
        }

        using var child = Process.Start(start)!;
        child.WaitForExit();
        File.Delete(file);
        return child.ExitCode;
    }

    // Prints the calls that allocated, as (call, bytes), the first of them: whether the bytes come steadily or now and then.
    private static void Steady(ListScaleBenchmark benchmark, int frames)
    {
        var allocating = new List<(int Call, long Bytes)>();
        // Runs whole calls, rounding up: 50 frames at 20 a call take calls 0, 1 and 2, since 2 *
        // 20 is below 50 and 3 * 20 is not.
        for (var call = 0; call * ListScaleBenchmark.FramesPerInvocation < frames; call++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            benchmark.SteadyFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The bytes are read before the entry is added, so the list's own growth stays out of
            // each call's figure.
            if (bytes > 0 && allocating.Count < 1_000)
            {
                allocating.Add((call, bytes));
            }
        }

        Console.WriteLine($"// calls of {ListScaleBenchmark.FramesPerInvocation} frames that allocated: {string.Join(' ', allocating.Take(60).Select(static c => $"{c.Call}:{c.Bytes}"))}");
    }
}
