using Engine.Device;
using Engine.Hosting;
using Engine.Objects;
using Engine.Threading;
using Engine.Timing;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Bench.App;

/// <summary>The whole game booted on a headless host against a loopback stand-in server, up to the city.</summary>
internal static class HeadlessBoot
{
    private const int MaxFrames = 20_000;

    private static readonly TimeSpan NetworkWait = TimeSpan.FromMilliseconds(100);

    public static SettableApplicationFacts Facts(string folder) => new()
    {
        PersistentDataPath = folder,
        TemporaryCachePath = Path.Combine(folder, "cache"),
    };

    /// <summary>
    /// A new host whose game, as a player past the tutorial, has entered the city; the platform and download stand-ins
    /// answer at once. With <paramref name="realClock"/> the game's real time is that clock's (the machine's, for the
    /// frame budgets of work spread over frames) instead of the frames' own.
    /// </summary>
    public static HeadlessHost ToCity(Uri server, SettableApplicationFacts facts, out int frames, IRealClock? realClock = null) =>
        ToCity(server, facts, out frames, realClock is null ? null : _ => realClock);

    /// <inheritdoc cref="ToCity(Uri, SettableApplicationFacts, out int, IRealClock?)"/>
    public static HeadlessHost ToCity(StandInGameServer server, SettableApplicationFacts facts, out int frames, IRealClock? realClock = null) =>
        ToCity(server.BaseAddress, facts, out frames, realClock);

    /// <summary>A new host whose game, on a new player's first run, has started the tutorial's first step.</summary>
    public static HeadlessHost ToFirstTutorialStep(StandInGameServer server, SettableApplicationFacts facts, out int frames)
    {
        var host = Started(server.BaseAddress, facts, tutorialComplete: false);
        frames = Run(host, static () => LastTutorialSystem.Instance is { CurrentStep: not null });
        return host;
    }

    /// <summary>As the other forms, with the game's real clock made from the host's own.</summary>
    public static HeadlessHost ToCity(Uri server, SettableApplicationFacts facts, out int frames, Func<IRealClock, IRealClock>? realClock)
    {
        var host = Started(server, facts, tutorialComplete: true, realClock);
        frames = Run(host, static () => SceneSystem.Instance is { Current: KingdomScene { ActiveSubScene: LobbySubScene }, Changing: false });
        return host;
    }

    // The real clock is made from the host's own, which moves with the frames.
    private static HeadlessHost Started(Uri server, SettableApplicationFacts facts, bool tutorialComplete, Func<IRealClock, IRealClock>? realClock = null)
    {
        // The heap is settled for real, as in the game's window.
        var host = new HeadlessHost(devices: devices => devices with
        {
            Facts = facts,
            RealClock = realClock?.Invoke(devices.RealClock) ?? devices.RealClock,
            HeapSettler = new CompactingHeapSettler(),
        });
        host.Instance.Enter();
        Configuration.TutorialComplete = tutorialComplete;
        var platform = LocalPlatforms.GamePlatform(server.ToString());
        platform.CallbackDelay = TimeSpan.Zero;
        var download = LocalPlatforms.Download();
        download.StepDelay = TimeSpan.Zero;
        PlatformServices.GamePlatform = platform;
        PlatformServices.Download = download;
        StartUp.Create();
        return host;
    }

    /// <summary>
    /// A new host whose game has left the city for the map around the player's castle, its views settled. With
    /// <paramref name="budgetsOnMachineTime"/> the game's real time also moves within a frame (<see cref="InFrameRealClock"/>).
    /// </summary>
    public static HeadlessHost ToMap(Uri server, SettableApplicationFacts facts, bool budgetsOnMachineTime = false)
    {
        var host = ToCity(server, facts, out _, budgetsOnMachineTime ? static frames => new InFrameRealClock(frames) : null);
        host.StepFrames(600);
        EnterMap();
        if (!host.RunUntil(static () => SceneSystem.Instance!.Current!.ActiveSubScene is FieldSubScene && SceneObject.FindFirstOfType<KingdomEntitySpawner>() is { Castle.Container.MappedCount: > 1 }, 3000))
        {
            throw new InvalidOperationException("the map shows no castles");
        }

        host.StepFrames(600);
        return host;
    }

    /// <summary>Leaves the city for the map with the camera on the player's castle; the map enters in this call.</summary>
    public static void EnterMap()
    {
        KingdomObjectSelectionHelper.FocusToMyCastle();
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
    }

    /// <inheritdoc cref="ToMap(Uri, SettableApplicationFacts, bool)"/>
    public static HeadlessHost ToMap(StandInGameServer server, SettableApplicationFacts facts) => ToMap(server.BaseAddress, facts);

    /// <summary>Stops the periodic field sync, so that a measured frame holds the game's own work only.</summary>
    public static void StopSyncing()
    {
        foreach (var syncer in SceneObject.FindAllOfType<KingdomObjectSyncerBehaviour>())
        {
            // Its worker too: a worker left going keeps stepping the disabled syncer, which then makes its requests
            // without hearing their replies.
            syncer.Enabled = false;
            if (syncer.SceneObject.GetComponent<FrameWorker>() is { } worker)
            {
                worker.Enabled = false;
            }
        }
    }

    // Frames until the condition holds. While a request is out, the next frame waits for its reply (or other work),
    // so that the game's clock does not run ahead of the loopback server into the request time-out.
    public static int Run(HeadlessHost host, Func<bool> condition)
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
