using System.Diagnostics;
using System.Globalization;
using Engine.Raylib.Profiling;
using Varnis.Bench.Engine;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Bench.App;

/// <summary>
/// "Varnis.Bench --city-first-frames [--frames N]": the booted game's first N frames in the city (900 by default, 15 s
/// of game time), timed in the main thread's processor time, while the city prepares its heaviest windows ahead and
/// after. It prints the slowest frames of each part, with the collections in them, against a quarter of a 60 Hz frame
/// (4.2 ms), the goal for every frame in which a tap may come, and when the preparation ended. The server runs in its
/// own process.
/// </summary>
internal static class CityFirstFramesProbe
{
    public const string Option = "--city-first-frames";
    private const double QuarterOfSixtyHertzMilliseconds = 1000d / 60d / 4d;

    public static bool Asked(string[] args) => args is [Option, ..];

    public static int Run(string[] args)
    {
        var frames = 900;
        if (args is [_, "--frames", var count])
        {
            frames = int.Parse(count, CultureInfo.InvariantCulture);
        }
        else if (args.Length != 1)
        {
            Console.Error.WriteLine($"usage: Varnis.Bench {Option} [--frames N]");
            return 2;
        }

        using var server = BenchServer.Start(ServerHosting.OwnProcess, StandInServerOptions.DemoSeed);
        using var host = HeadlessBoot.ToCity(server.BaseAddress, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-city-first-frames")), out var bootFrames, static clock => new InFrameRealClock(clock));
        var timed = new List<(int Frame, double Cpu, double Wall, bool Preparing, int Collections)>(frames);
        var preparedAt = -1;
        for (var frame = 0; frame < frames; frame++)
        {
            var preparing = UiSystem.Instance?.PreparingAhead ?? false;
            var collections = GC.CollectionCount(0);
            var wall = Stopwatch.GetTimestamp();
            var cpu = ThreadCpuClock.Milliseconds;
            host.Step();
            timed.Add((frame, ThreadCpuClock.Milliseconds - cpu, Stopwatch.GetElapsedTime(wall).TotalMilliseconds, preparing, GC.CollectionCount(0) - collections));
            if (preparing && UiSystem.Instance is { PreparingAhead: false })
            {
                preparedAt = frame;
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// city entered after {bootFrames} frames; the windows prepared ahead {(preparedAt < 0 ? "not done" : $"done at frame {preparedAt}")}"));
        Print("while preparing", timed.Where(t => t.Preparing).ToList());
        Print("after", timed.Where(t => !t.Preparing).ToList());
        host.Quit();
        return 0;
    }

    private static void Print(string part, List<(int Frame, double Cpu, double Wall, bool Preparing, int Collections)> frames)
    {
        if (frames.Count == 0)
        {
            Console.WriteLine($"// {part}: no frames");
            return;
        }

        var over = frames.Count(t => t.Cpu > QuarterOfSixtyHertzMilliseconds);
        var overWithout = frames.Count(t => t.Cpu > QuarterOfSixtyHertzMilliseconds && t.Collections == 0);
        var median = frames.Select(t => t.Cpu).Order().ElementAt(frames.Count / 2);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// {part}: {frames.Count} frames, median {median:F3} ms, {over} over {QuarterOfSixtyHertzMilliseconds:F1} ms ({overWithout} of them without a collection)"));
        foreach (var (frame, cpu, wall, _, collections) in frames.OrderByDescending(t => t.Cpu).Take(6))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"//   frame {frame}: {cpu:F3} ms (wall {wall:F3} ms){(collections > 0 ? $", {collections} collections" : string.Empty)}"));
        }
    }
}
