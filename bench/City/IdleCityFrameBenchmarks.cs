using BenchmarkDotNet.Attributes;
using Engine.Device;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Bench.Engine;

namespace Varnis.Bench.City;

/// <summary>
/// A frame of the booted sample city left alone: no input, only the world's own motion (the swaying models, the
/// troops in the yard, the countdowns, the bubbles over the buildings), the whole game's per-frame work without the
/// drawing. The stand-in server runs in its own process. Goal: 0 B allocated per frame once steady; the cleanup
/// prints the main thread's own bytes a frame beside the process's.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 15)]
public class IdleCityFrameBenchmarks
{
    private const int FramesPerInvocation = 60;

    private static readonly SettableApplicationFacts Facts = HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-city-idle"));

    private readonly MainThreadBytes _mainThread = new();
    private BenchServer? _server;
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _server = BenchServer.Start(ServerHosting.OwnProcess);
        _host = HeadlessBoot.ToCity(_server.BaseAddress, Facts, out _);
        _host.StepFrames(600);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _mainThread.Print();
        _mainThread.Dispose();
        _host?.Quit();
        _host?.Dispose();
        _server?.Dispose();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvocation)]
    public void StillFrame()
    {
        _mainThread.Begin();
        _host!.StepFrames(FramesPerInvocation);
        _mainThread.End(FramesPerInvocation);
    }
}
