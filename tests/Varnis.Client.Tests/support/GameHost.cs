using Engine.Preferences;
using Varnis.Packets;
using Varnis.Platform;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// A headless game built as the application builds it (engine scenes, services, root object), with the local game
/// platform answering after <see cref="PlatformDelay"/> and the client's debug lines on. Frames are 1/60 s. The game
/// server is a loopback server that answers every request with an empty success, and each change into the kingdom
/// scene finds a local player already past the staged initialization, so the build's initialization ends at once.
/// </summary>
public sealed class GameHost : IDisposable
{
    public static readonly TimeSpan PlatformDelay = TimeSpan.FromMilliseconds(100);

    public const long LocalUser = 7001;

    private readonly ClientHost _client;
    private readonly LoopbackHttpServer _server;

    /// <param name="devices">Changes the host's devices further (its real clock, say).</param>
    public GameHost(Action<ClientHost>? before = null, Func<Engine.Hosting.EngineDevices, Engine.Hosting.EngineDevices>? devices = null)
    {
        // The host comes first: the loopback server's threads carry the engine instance current as it is made, and
        // responders that read the game's state need this host's.
        _client = new ClientHost(devices);
        _server = new LoopbackHttpServer();
        before?.Invoke(_client);
        Prefs.SetString("MemberId", "tester");
        Prefs.SetInt("NoDebugLog", 0);
        Lines = new EngineLogLines();
        _server.Respond(_ => LoopbackReply.Of(new NoReply()));
        Platform = new LocalGamePlatform(new MainLoopScheduler(), "test-device", LocalPlatforms.Launch(_server.BaseAddress.ToString())) { CallbackDelay = PlatformDelay };
        PlatformServices.GamePlatform = Platform;
        Game = _client.Start(StartUpLayer.Root)!;
        GameStateHelper.OnRestart += ListenForTheKingdom;
        ListenForTheKingdom();
    }

    public GameManager Game { get; }

    /// <summary>The game server; it answers every request with an empty success until a test says otherwise.</summary>
    public LoopbackHttpServer Server => _server;

    public LocalGamePlatform Platform { get; }

    public EngineLogLines Lines { get; }

    public Engine.Hosting.HeadlessHost Host => _client.Host;

    public Engine.Device.SettableApplicationFacts Facts => _client.Facts;

    public SceneSystem Scenes => SceneSystem.Instance!;

    /// <summary>Steps up to <paramref name="maxFrames"/> frames until the condition holds, waiting between frames for replies on their way.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => ReplyWait.RunUntil(Host, condition, maxFrames);

    /// <summary>The texts after "&lt;tag&gt;> " of the lines written by loggers with these tags, in order.</summary>
    public IReadOnlyList<string> LinesOf(params string[] tags) =>
        Lines.Lines
            .Select(line => line.Split("> ", 2))
            .Where(parts => parts.Length == 2 && tags.Any(tag => parts[0].EndsWith(" " + tag, StringComparison.Ordinal)))
            .Select(parts => (parts[0].Contains("WARNING", StringComparison.Ordinal) ? "WARNING " : string.Empty) + parts[1])
            .ToList();

    /// <summary>Runs until the first login scene has been entered.</summary>
    public void EnterLogin() => Assert.True(RunUntil(() => Scenes.Current is LoginScene && LinesOf("SceneSystem").Contains("EnterWithoutSceneLoading END : LoginScene")));

    /// <summary>Runs from the first login scene into the kingdom scene until the city is the active sub-scene, as a player past the tutorial.</summary>
    public void EnterCity()
    {
        Configuration.TutorialComplete = true;
        EnterLogin();
        Scenes.EnterScene<KingdomScene>();
        Assert.True(RunUntil(() => Scenes.Current?.ActiveSubScene is LobbySubScene));
    }

    public void Dispose()
    {
        Lines.Dispose();
        _client.Dispose();
        _server.Dispose();
    }

    // The game state's reset drops every handler but the restart's: the kingdom's is taken up again then.
    private void ListenForTheKingdom()
    {
        GameStateHelper.OnSceneChangeStart -= OnSceneChangeStart;
        GameStateHelper.OnSceneChangeStart += OnSceneChangeStart;
    }

    private void OnSceneChangeStart(Scene scene)
    {
        if (scene is KingdomScene)
        {
            Game.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LocalUser, InitializeStep = UserInitializeStepType.StepEnd }]);
            // The HUD's quest panel opens only while the player has a main quest to do.
            Game.Managers.MainQuestManager.Upsert([new MainQuestDataRecord { InstanceId = 1, DataKey = 1, UserInstanceId = LocalUser }]);
            My.SetComplete(LocalUser);
        }
    }
}
