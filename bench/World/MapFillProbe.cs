/*
 * Measures what entering the map costs, frame by frame. Run reads the arguments, starts the server
 * and the host, lets the city run, enters the map and then steps the host one frame at a time,
 * keeping each frame's times and collections in a list. Counts is read before each step and
 * Collected turns the difference into text. The report is printed from that list only after the
 * last frame, so console output does not fall between the timed steps.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Objects;
using Engine.Raylib.Profiling;
using Varnis.Bench.App;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Bench.World;

/// <summary>
/// "Varnis.Bench --map-fill [--frames N] [--in-process]": the booted game leaves the city for the map, and the first
/// N frames on the map (1200 by default) are timed in the main thread's processor time. It prints the filled point's
/// frame (when the first refresh's views are all made and the heap is settled) with its collection, the slowest
/// frames of the entry with theirs, and the collections of the entry by generation.
/// </summary>
internal static class MapFillProbe
{
    public const string Option = "--map-fill";
    private const int CityFrames = 600;

    public static bool Asked(string[] args) => args is [Option, ..];

    public static int Run(string[] args)
    {
        var frames = 1_200;
        var hosting = ServerHosting.OwnProcess;
        for (var i = 1; i < args.Length; i++)
        {
            switch (args[i])
            {
                // A trailing --frames without a value fails this guard and ends in the usage
                // message with exit code 2; a value that is not a number makes the parse throw.
                case "--frames" when i + 1 < args.Length:
                    frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--in-process":
                    hosting = ServerHosting.InProcess;
                    break;
                default:
                    Console.Error.WriteLine($"usage: Varnis.Bench {Option} [--frames N] [--in-process]");
                    return 2;
            }
        }

        using var server = BenchServer.Start(hosting, StandInServerOptions.DemoSeed);
        // Declared after the server, so the host is disposed first and does not outlive the server
        // it talks to.
        using var host = HeadlessBoot.ToCity(server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-map-fill")), out _, static clock => new InFrameRealClock(clock));
        host.StepFrames(CityFrames);
        // Taken before the map is entered, so the closing totals also count collections set off by
        // the call itself.
        var generations = Counts();
        var entered = ThreadCpuClock.Milliseconds;
        HeadlessBoot.EnterMap();
        var entering = ThreadCpuClock.Milliseconds - entered;
        // Given its full capacity now, so that the list does not grow between timed frames.
        var timed = new List<(int Frame, double Cpu, string Collections)>(frames);
        var filledAt = -1;
        for (var frame = 0; frame < frames; frame++)
        {
            var before = Counts();
            var filling = SceneObject.FindFirstOfType<KingdomMapFill>() is { Filling: true };
            var wall = Stopwatch.GetTimestamp();
            // Read last before the step, so that counting collections and searching for the fill
            // stay out of the processor time.
            var cpu = ThreadCpuClock.Milliseconds;
            host.Step();
            cpu = ThreadCpuClock.Milliseconds - cpu;
            var wallMs = Stopwatch.GetElapsedTime(wall).TotalMilliseconds;
            // The fill ended in this step if it was filling before and is present but not filling
            // after. A fill object that has gone does not count, and a later fill that ends
            // replaces the earlier frame.
            if (filling && SceneObject.FindFirstOfType<KingdomMapFill>() is { Filling: false })
            {
                filledAt = frame;
            }

            timed.Add((frame, cpu, string.Create(CultureInfo.InvariantCulture, $" (wall {wallMs:F3} ms){Collected(before)}")));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// entering the map (the call itself): {entering:F3} ms"));
        if (filledAt >= 0)
        {
            // One entry is added per frame from 0 on, so the frame number is also the index.
            var fill = timed[filledAt];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// filled point: frame {fill.Frame} after entering, {fill.Cpu:F3} ms{fill.Collections}"));
        }
        else
        {
            Console.WriteLine("// filled point: not reached");
        }

        // Only Collected writes this word, so it marks the frames in which a collection ran.
        foreach (var (frame, cpu, collections) in timed.Where(t => t.Collections.Contains("collections", StringComparison.Ordinal)))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// collected in entry frame {frame}: {cpu:F3} ms{collections}"));
        }

        foreach (var (frame, cpu, collections) in timed.OrderByDescending(t => t.Cpu).Take(8))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// slow entry frame {frame}: {cpu:F3} ms{collections}"));
        }

        var after = Counts();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// collections in the entry's {frames} frames: gen0 {after[0] - generations[0]}, gen1 {after[1] - generations[1]}, gen2 {after[2] - generations[2]}; entry frames' total {timed.Sum(t => t.Cpu):F1} ms"));
        host.Quit();
        return 0;
    }

    /// <summary>
    /// The runtime counts a collection in its own generation and in each younger one, so a single
    /// gen2 collection raises all three numbers and shows as 1/1/1. That is why Collected need only
    /// compare gen0.
    /// </summary>
    private static int[] Counts() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

    private static string Collected(int[] before)
    {
        if (GC.CollectionCount(0) == before[0])
        {
            return "";
        }

        // Describes the latest collection only; if a frame had two, both are counted but the pause
        // and promoted size are those of the second.
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        return string.Create(CultureInfo.InvariantCulture, $", collections {GC.CollectionCount(0) - before[0]}/{GC.CollectionCount(1) - before[1]}/{GC.CollectionCount(2) - before[2]} (gen0/1/2), the last #{info.Index} gen{info.Generation} pause {info.PauseDurations[0].TotalMilliseconds:F3} ms promoted {info.PromotedBytes / 1024} KB");
    }
}
