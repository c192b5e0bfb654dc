using Engine.Raylib.Hosting;
using Varnis.Client;
using Varnis.Platform;
using Varnis.StandInServer;

namespace Varnis.App;

/// <summary>
/// Runs the game in the window: against the game server given, or else against a stand-in server embedded on
/// loopback for the run; the platform and download stand-ins answer on the game's main loop.
/// </summary>
public static class GameBoot
{
    // An ally's reinforcement or cart comes by turns (in an alliance), and the reinforcement goes home while one watches.
    private static readonly TimeSpan AllyVisitEvery = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan AllyReinforcementStay = TimeSpan.FromSeconds(60);

    // A title of the kingdom changes hands often enough for its announcement to be seen within a short visit.
    private static readonly TimeSpan TitleChangeEvery = TimeSpan.FromSeconds(45);

    // The embedded server answers the developers' cheats in every build but the release one.
#if RELEASE_FLAVOUR
    private const bool DeveloperServer = false;
#else
    private const bool DeveloperServer = true;
#endif

    /// <summary>The message of a game whose data folder cannot be written, shown in the window before the game quits.</summary>
    public const string UnwritableDataFolderKey = "$str_embed_data_folder_unwritable";

    /// <param name="skipTutorial">A first run goes to the city as a player past the tutorial (the checks' counted runs).</param>
    /// <param name="world">What the command line set of the embedded server's world (nothing with a game server given).</param>
    /// <param name="goal">What a run of set frames waits for (the exit code says when it missed it).</param>
    public static int Run(HostOptions options, Uri? gameServer, IReadOnlyList<WorldSetting> world, bool skipTutorial = false, IFrameRunGoal? goal = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        using var stopping = new CancellationTokenSource();
        var warming = PacketCodecWarmUp.Start(stopping.Token);

        // The start-up scans the client's types for its scene layouts, template sets and window kinds: finding them
        // here, while the window opens, spares the main thread most of that; the record caches' mappings follow.
        _ = Task.Run(static () =>
        {
            SceneLayouts.Prepare();
            TemplateSets.Prepare();
            RecordCaches.Prepare();
        });

        // The embedded server builds its world and starts listening while the window opens; the game waits for its
        // address only when it is set up, after the window.
        var ledger = new StoreLedger();
        var embedded = gameServer is null ? StartEmbedded(ledger, world) : null;
        var serverWarming = embedded is null ? Task.CompletedTask : ServerWarmUp.Start(embedded);
        var awaited = false;
        try
        {
            return WindowHost.Run(
                options,
                () =>
                {
                    awaited = true;
                    Start(ledger, embedded, gameServer, skipTutorial);
                },
                static () => StartUp.CreateForQuitMessage(UnwritableDataFolderKey),
                goal);
        }
        finally
        {
            stopping.Cancel();
            warming.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            serverWarming.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            if (embedded is not null)
            {
                Stop(embedded, awaited);
            }
        }
    }

    /// <summary>Starts the embedded stand-in server on loopback, building its world while the window opens.</summary>
    internal static Task<StandInGameServer> StartEmbedded(StoreLedger ledger, IReadOnlyList<WorldSetting>? world = null) =>
        Task.Run(() => StandInGameServer.StartAsync(WorldOptions.Apply(EmbeddedWorld(ledger), world ?? [])));

    /// <summary>The embedded server's world before the command line's options: the demonstration kingdom with its staged life.</summary>
    internal static StandInServerOptions EmbeddedWorld(StoreLedger ledger) => new()
    {
        ReceiptLedger = StoreLedgerBridge.For(ledger),
        Seed = StandInServerOptions.DemoSeed,
        DeveloperMode = DeveloperServer,
        StrongholdPatrols = true,
        StagedBattleEvery = TimeSpan.FromSeconds(30),
        AllyVisitEvery = AllyVisitEvery,
        AllyReinforcementStay = AllyReinforcementStay,
        TitleChangeEvery = TitleChangeEvery,
    };

    /// <summary>Sets the game up against the embedded server, or the game server given, and starts it.</summary>
    internal static void Start(StoreLedger ledger, Task<StandInGameServer>? embedded, Uri? gameServer, bool skipTutorial)
    {
        var platform = Build(ledger);
        if (skipTutorial)
        {
            Configuration.TutorialComplete = true;
        }

        var server = embedded?.GetAwaiter().GetResult();
        var address = gameServer ?? server!.BaseAddress;
        platform.Launch = LocalPlatforms.Launch(address.ToString());
        if (server is not null)
        {
            // The embedded world's festival runs from its start: the game downloads that table, not the shipped one.
            PlatformServices.Download = LocalPlatforms.Download(server.World.Festival.Tables());

            // The embedded server also stands in for the translation service.
            Configuration.TranslationEndPoint = server.BaseAddress.ToString();
            Configuration.TranslationSubscriptionKey = StandInTranslator.DefaultKey;
        }

        Console.WriteLine(embedded is null ? $"game server {address}" : $"stand-in game server on {address}");
    }

    // A server that failed to start has had its fault thrown where the game awaited it; one that was never awaited
    // (the window did not open) throws it here.
    internal static void Stop(Task<StandInGameServer> starting, bool awaited)
    {
        if (awaited && !starting.IsCompletedSuccessfully)
        {
            return;
        }

        starting.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    // The game server reaches the game as the platform's launch information does on a device; the game first reads it
    // at its first frame, so the game is set up while the embedded server still starts. A build that is not the release
    // one shows the client's debug lines (the scene flow) on the console.
    private static LocalGamePlatform Build(StoreLedger ledger)
    {
        if (!Configuration.ReleaseVersion)
        {
            Configuration.NoDebugLog = false;
        }

        // The platform stand-in answers at the next frame: no made-up device latency in the game's own start.
        var platform = LocalPlatforms.GamePlatform(ledger: ledger);
        platform.CallbackDelay = TimeSpan.Zero;
        PlatformServices.GamePlatform = platform;
        StartUp.Create();

        // A later start finds its tables in the data folder: their rows are read while the logo and the download go on.
        DataManager.Required.ReadAhead();
        return platform;
    }
}
