using BenchmarkDotNet.Attributes;
using Varnis.Bench.App;
using Varnis.StandInServer;

namespace Varnis.Bench.Tutorial;

/// <summary>
/// A new player's first run on a headless host against an in-process stand-in server, from the root object's start
/// through the title, the download, the data build, the sign-in and the kingdom scene's build to the tutorial's first
/// step, in a new data folder each time. The frame count is printed once in the set-up and is the benchmark's
/// returned value. Goal: at most 600 frames.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class FirstRunBenchmarks
{
    private readonly string _folders = Path.Combine(Path.GetTempPath(), "varnis-bench-first-run-" + Environment.ProcessId);

    private StandInGameServer? _server;
    private int _run;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        Console.WriteLine($"// first run to the tutorial's first step: {FirstRunToFirstStep()} frames (goal at most 600)");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        if (Directory.Exists(_folders))
        {
            Directory.Delete(_folders, recursive: true);
        }
    }

    [Benchmark]
    public int FirstRunToFirstStep()
    {
        var folder = Path.Combine(_folders, (++_run).ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var host = HeadlessBoot.ToFirstTutorialStep(_server!, HeadlessBoot.Facts(folder), out var frames);
        host.Quit();
        return frames;
    }
}
