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
    private const int MaxFrames = 20_000;

    private static readonly TimeSpan NetworkWait = TimeSpan.FromMilliseconds(100);
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "varnis-bench-boot");
    private static readonly SettableApplicationFacts Facts = new()
    {
        PersistentDataPath = Folder,
        TemporaryCachePath = Path.Combine(Folder, "cache"),
    };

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
        var frames = Run(host, () => built);
        host.Quit();
        return frames;
    }

    [Benchmark]
    public int Boot()
    {
        using var host = new HeadlessHost(devices: devices => devices with { Facts = Facts });
        var platform = LocalPlatforms.GamePlatform(_server!.BaseAddress.ToString());
        platform.CallbackDelay = TimeSpan.Zero;
        var download = LocalPlatforms.Download();
        download.StepDelay = TimeSpan.Zero;
        PlatformServices.GamePlatform = platform;
        PlatformServices.Download = download;
        StartUp.Create();
        var frames = Run(host, () => SceneSystem.Instance is { Current: KingdomScene { ActiveSubScene: LobbySubScene }, Changing: false });
        host.Quit();
        return frames;
    }

    private static T Service<T>()
        where T : Behaviour => new SceneObject(typeof(T).Name).AddComponent<T>();

    // Frames until the condition holds. While a request is out, the next frame waits for its reply (or other work),
    // so that the game's clock does not run ahead of the loopback server into the request time-out.
    private static int Run(HeadlessHost host, Func<bool> condition)
    {
        var frames = 0;
        while (!condition())
        {
            if (++frames > MaxFrames || host.HasQuit)
            {
                throw new InvalidOperationException($"Not done after {frames} frames.");
            }

            host.Step();
            if (!condition() && MainThreadQueue.Count == 0 && NetworkSystem.Instance is { } network && !(network.SenderA.Free && network.SenderB.Free))
            {
                var checkedOnce = false;
                host.PumpUntil(() => checkedOnce || !(checkedOnce = true), NetworkWait);
            }
        }

        return frames;
    }
}
