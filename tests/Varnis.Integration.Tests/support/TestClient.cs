using Engine.Device;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;

namespace Varnis.Integration.Tests.Support;

/// <summary>
/// One game client on its own headless host: the request channel, the command system, the state-sync service and
/// the sign-in services, pointed at the stand-in server. Calls into the client go through <see cref="Enter"/>, so
/// that two clients can run side by side in one test.
/// </summary>
public sealed class TestClient : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "varnis-integration-tests", Guid.NewGuid().ToString("N"));

    public TestClient(Uri gameServer, string memberId)
    {
        Facts = new SettableApplicationFacts
        {
            PersistentDataPath = _dataFolder,
            TemporaryCachePath = Path.Combine(_dataFolder, "cache"),
        };
        Host = new HeadlessHost(devices: devices => devices with { Facts = Facts });
        new SceneObject("Log").AddComponent<Log>();
        Channel = new SceneObject("NetworkSystem").AddComponent<NetworkSystem>();
        Commands = new SceneObject("CommandSystem").AddComponent<CommandSystem>();
        StateSync = new SceneObject("StateSyncSystem").AddComponent<StateSyncSystem>();
        new SceneObject("LoginInfoSystem").AddComponent<LoginInfoSystem>();
        new SceneObject("GameManager").AddComponent<GameManager>();
        Windows = new RecordedWindows();
        ClientWindows.Current = Windows;
        Configuration.MemberId = memberId;
        // The loopback server is a custom host: its hub is "ws" on the game server's own port.
        UrlBuilder.Use(gameServer, customHost: true);
    }

    public HeadlessHost Host { get; }

    public SettableApplicationFacts Facts { get; }

    public NetworkSystem Channel { get; }

    public CommandSystem Commands { get; }

    public StateSyncSystem StateSync { get; }

    public RecordedWindows Windows { get; }

    /// <summary>Makes this client's engine instance the current one of the test's flow.</summary>
    public TestClient Enter()
    {
        Host.Instance.Enter();
        return this;
    }

    public void Dispose()
    {
        Enter();
        Host.Quit();
        Host.Dispose();
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }
}
