using Engine.Device;
using Engine.Diagnostics;
using Engine.Hosting;
using Varnis.Client;
using Varnis.Client.Tests.Support;
using Varnis.Platform;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Support;

/// <summary>
/// A whole game on a headless host, built from the whole start-up list as the application builds it, with the
/// platform and download stand-ins pointing at an in-process stand-in server. The test scripts the stand-ins before
/// <see cref="Start"/> and then steps frames until a condition holds, waiting between frames for replies on their way.
/// </summary>
public sealed class BootedGame : IAsyncDisposable
{
    private static readonly TimeSpan DefaultBound = TimeSpan.FromSeconds(30);

    // The loggers of the request channel, the hub and the watchers of the connection.
    private static readonly string[] NetworkTags = [nameof(NetworkSystem) + ">", nameof(MySignalR) + ">", nameof(StateSyncSystem) + ">", nameof(Varnis.Client.Behaviours.Pinger) + ">", nameof(Varnis.Network.SocketNetworkMethod) + ">"];

    // Only bounds a wait for an answer that never comes: no answer of the stand-in world takes nearly this long.
    private static readonly TimeSpan WorldBound = TimeSpan.FromSeconds(20);

    private readonly ClientHost _client = new();
    private readonly List<string> _lines = [];
    private readonly bool _ownsServer;

    // Squares the count of pushes owed with what was heard: a push heard that the server counted undelivered (it
    // raced the hub's connecting) is not owed again, nor is one given up on.
    private long _pushesSquared;

    private BootedGame(StandInGameServer server, StoreLedger ledger, string? deviceId = null, bool ownsServer = true)
    {
        Server = server;
        _ownsServer = ownsServer;
        EngineLog.Received += OnReceived;
        Host.Instance.Enter();
        if (deviceId is not null)
        {
            // The platform's guest account, and with it the member id the game signs in with, follows the device.
            Facts.DeviceUniqueIdentifier = deviceId;
        }

        // The start-up's debug lines tell each step; a desktop build keeps them off unless asked.
        Configuration.NoDebugLog = false;
        Platform = LocalPlatforms.GamePlatform(server.BaseAddress.ToString(), ledger);
        Platform.CallbackDelay = TimeSpan.FromMilliseconds(20);
        Download = LocalPlatforms.Download(server.World.Festival.Tables());
        Download.StepDelay = TimeSpan.Zero;
        PlatformServices.GamePlatform = Platform;
        PlatformServices.Download = Download;
    }

    public StandInGameServer Server { get; }

    public HeadlessHost Host => _client.Host;

    public SettableApplicationFacts Facts => _client.Facts;

    public LocalGamePlatform Platform { get; }

    public LocalDownloadService Download { get; }

    public int Frames { get; private set; }

    /// <summary>
    /// Whether each frame waits for the world before the next: for every reply on its way and for every
    /// resynchronisation the server has pushed so far, however long the machine takes to deliver them. The game then
    /// does the same on every run, on a quiet machine or a busy one; the bounds of its waits count frames only.
    /// Otherwise a reply slower than the short wait of every client test lands some frames later.
    /// </summary>
    public bool InStepWithTheWorld { get; set; }

    /// <summary>How often a wait for the world passed its bound (a push lost on its way, an answer that never came).</summary>
    public int WorldWaitsPassed { get; private set; }

    public static async Task<BootedGame> CreateAsync(SamplePlayer? player = null) =>
        await CreateAsync(new StandInServerOptions { Player = player });

    /// <summary>A game against a stand-in server with these options (a seeded kingdom, say).</summary>
    /// <remarks>
    /// A server left on the machine's clock is put on the game's device clock: a run that crosses midnight, or a slow
    /// one, would otherwise see the two sides disagree on the day and on how long a job has taken.
    /// </remarks>
    public static async Task<BootedGame> CreateAsync(StandInServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var clock = new GameDeviceClock();
        var ledger = new StoreLedger();
        options = options with { ReceiptLedger = options.ReceiptLedger ?? Ledger(ledger) };
        var game = new BootedGame(await StandInGameServer.StartAsync(options.TimeProvider == TimeProvider.System ? options with { TimeProvider = clock } : options), ledger);
        clock.Device = game.Host.DeviceTime;
        return game;
    }

    /// <summary>
    /// A further game against a server another game owns, on a device of its own, so that it signs in with that
    /// device's guest account (see <see cref="GuestAccountOf"/>); disposing it leaves the server running.
    /// </summary>
    public static BootedGame Join(StandInGameServer server, string deviceId) => new(server, new StoreLedger(), deviceId, ownsServer: false);

    /// <summary>The member id a game on that device signs in with: its platform's guest account.</summary>
    public static string GuestAccountOf(string deviceId) =>
        new LocalGamePlatform(new MainLoopScheduler(), deviceId, LocalPlatforms.Launch(string.Empty)).GuestUserId;

    // The server checks payments in the same book the game's store charges them to, as the application wires it.
    private static ReceiptLedgerFunctions Ledger(StoreLedger ledger) =>
        new(token => ledger.FindUnconsumed(token) is { } receipt ? new LedgerReceipt(receipt.UserId, receipt.ProductId, receipt.PaymentSeq) : null, ledger.Consume);

    /// <summary>
    /// Builds the game's services and its root object, which starts the game on its first frame; the player counts
    /// as past the tutorial unless <paramref name="firstRun"/> asks for the new player's tutorial.
    /// </summary>
    public GameManager Start(bool firstRun = false)
    {
        Host.Instance.Enter();
        Configuration.TutorialComplete = !firstRun;
        return _client.Start(StartUpLayer.Root)!;
    }

    public BootedGame Enter()
    {
        Host.Instance.Enter();
        return this;
    }

    /// <summary>
    /// The game's request channel. A game that has left its world (quit, signed out, gone back to its title) has none:
    /// the caller fails with that instead of a null reference.
    /// </summary>
    public NetworkSystem Channel => NetworkSystem.Instance ?? throw new InvalidOperationException("the game has no network service: it has left its world");

    /// <summary>True while the game plays in its world: in the kingdom scene, with its network service, not quit.</summary>
    public bool InTheWorld => !Host.HasQuit && NetworkSystem.Instance is not null && SceneSystem.Instance?.Current is KingdomScene;

    /// <summary>Where the game is, for a failure's message: its scene and sub-scene, and its last network log lines.</summary>
    public string Whereabouts(int networkLines = 12)
    {
        Enter();
        var scene = Host.HasQuit ? "none (the game has quit)" : SceneSystem.Instance?.Current is { } current ? $"{current.GetType().Name}/{current.ActiveSubScene?.GetType().Name}" : "none";
        List<string> lines;
        lock (_lines)
        {
            lines = [.. _lines.Where(static line => NetworkTags.Any(line.Contains)).TakeLast(networkLines)];
        }

        return $"the game's scene: {scene}; its network service: {(NetworkSystem.Instance is null ? "none" : "running")}; its last network lines:\n" + string.Join("\n", lines);
    }

    /// <summary>True once the kingdom scene shows the city.</summary>
    public bool InCity =>
        SceneSystem.Instance is { Current: KingdomScene kingdom, Changing: false } && kingdom.ActiveSubScene is LobbySubScene;

    /// <summary>Steps frames until the condition holds; false when the bound (see <see cref="WaitBound"/>) passed first or the game quit.</summary>
    public bool RunUntil(Func<bool> condition, TimeSpan? bound = null)
    {
        Enter();
        var waited = new WaitBound(bound ?? DefaultBound, Host.FrameDelta, framesOnly: InStepWithTheWorld);
        while (!condition())
        {
            if (Host.HasQuit)
            {
                return false;
            }

            if (waited.Passed)
            {
                // A reply that came in while this thread waited for the machine is handed over before giving up.
                return Host.PumpUntil(condition, TimeSpan.Zero);
            }

            Host.Step();
            Frames++;
            waited.Stepped();
            BetweenFrames();
        }

        return true;
    }

    /// <summary>Steps <paramref name="frames"/> frames, waiting between them for replies on their way.</summary>
    public void RunFrames(int frames)
    {
        Enter();
        for (var i = 0; i < frames && !Host.HasQuit; i++)
        {
            Host.Step();
            Frames++;
            BetweenFrames();
        }
    }

    /// <summary>The log lines of this game so far that contain <paramref name="fragment"/>.</summary>
    public IReadOnlyList<string> Lines(string fragment)
    {
        lock (_lines)
        {
            return _lines.Where(line => line.Contains(fragment, StringComparison.Ordinal)).ToList();
        }
    }

    public async ValueTask DisposeAsync()
    {
        EngineLog.Received -= OnReceived;
        Enter();
        _client.Dispose();
        if (_ownsServer)
        {
            await Server.DisposeAsync();
        }
    }

    private void OnReceived(LogEntry entry)
    {
        if (entry.Instance == Host.Instance)
        {
            lock (_lines)
            {
                _lines.Add(entry.Text);
            }
        }
    }

    /// <summary>Runs after every frame this game steps (an explorer counting the windows that show), once its replies are in.</summary>
    public Action? AfterEachFrame { get; set; }

    private void BetweenFrames()
    {
        if (!InStepWithTheWorld)
        {
            ReplyWait.BetweenFrames(Host);
            AfterEachFrame?.Invoke();
            return;
        }

        if (!ReplyWait.UntilAnswered(Host, () => PushesOwed > 0, WorldBound))
        {
            WorldWaitsPassed++;
            _pushesSquared -= Math.Max(0, PushesOwed);
        }

        _pushesSquared -= Math.Min(0, PushesOwed);
        AfterEachFrame?.Invoke();
    }

    // The server's pushes so far that this game has not heard yet.
    private long PushesOwed =>
        Server.Hub.SyncRequestsDue - Server.Hub.SyncRequestsUndelivered - Server.Hub.SyncRequestsFolded + _pushesSquared
        - (StateSyncSystem.Instance?.GetComponent<MySignalR>()?.SyncRequestsHeard ?? 0);
}
