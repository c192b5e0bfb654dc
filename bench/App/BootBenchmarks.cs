using BenchmarkDotNet.Attributes;
using Engine.Device;
using Engine.Hosting;
using Engine.Objects;
using Engine.Threading;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Bench.App;

/// <summary>
/// The whole first start on a headless host, in one process against an in-process stand-in server: from the root
/// object's start through the title, the download, the data build, the sign-in and the login into the city
/// sub-scene; beside it the data build alone, on the tables and texts the download put in place. The platform and
/// download stand-ins answer at once; the logo and the intro video take their frames of game time. Goal: the boot
/// costs at most 1.5 times the data build.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class BootBenchmarks
{
    private static readonly SettableApplicationFacts Facts = HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-boot"));

    private StandInGameServer? _server;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();

        // The first boot downloads the tables and texts the data build alone reads.
        Boot();
    }

    [GlobalCleanup]
    public void Cleanup() => _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();

    [Benchmark(Baseline = true)]
    public int DataBuild()
    {
        using var host = new HeadlessHost(devices: devices => devices with { Facts = Facts });
        Service<Log>();
        Service<LocaleStringSystem>();
        Service<DataManager>();

        // The root object is only the build's holder of the placeholders here: it does not start the game.
        Service<GameManager>().Enabled = false;
        var built = false;
        DataBuilder.OnFinish += () => built = true;
        DataBuilder.StartNew(Log.Instance!);
        var frames = HeadlessBoot.Run(host, () => built);
        host.Quit();
        return frames;
    }

    [Benchmark]
    public int Boot()
    {
        using var host = HeadlessBoot.ToCity(_server!, Facts, out var frames);
        host.Quit();
        return frames;
    }

    private static T Service<T>()
        where T : Behaviour => new SceneObject(typeof(T).Name).AddComponent<T>();
}
