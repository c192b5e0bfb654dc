using System.Globalization;
using Varnis.Bench.App;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Bench.World;

/// <summary>
/// "Varnis.Bench --pan-stacks [frames] [depth] [--workers]": who allocates on the main thread (with "--workers", on
/// every other thread but the session's copying one) in the seeded map's pan of
/// <see cref="SeededMapPanBenchmarks"/> (stand-in in its own process), as <see cref="AllocationSamples"/> prints them.
/// </summary>
internal static class PanAllocationStacks
{
    public const string Option = "--pan-stacks";
    private const int WarmFrames = 4_000;

    public static bool Asked(string[] args) => args is [Option, ..];

    public static int Run(string[] args)
    {
        var frames = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var asked) ? asked : 30_000;
        var depth = args.Length > 2 && int.TryParse(args[2], CultureInfo.InvariantCulture, out var deep) ? deep : 7;
        var workers = args.Contains("--workers");
        using (var server = BenchServer.Start(ServerHosting.OwnProcess, StandInServerOptions.DemoSeed))
        using (var host = HeadlessBoot.ToMap(server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-pan-stacks"))))
        {
            var pan = new SeededMapPan(My.Castle!.Record.Hex);
            pan.Run(host, WarmFrames);
            AllocationSamples.Trace(
                "pan-stacks",
                () =>
                {
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    var collections = GC.CollectionCount(0);
                    pan.Run(host, frames);
                    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// {frames} frames: main {bytes / (double)frames:F0} B a frame, {GC.CollectionCount(0) - collections} young collections"));
                },
                workers ? static (sampled, main, copy) => sampled != main && sampled != copy : static (sampled, main, _) => sampled == main,
                workers ? "worker" : "main-thread",
                depth);
            host.Quit();
        }

        return 0;
    }
}
