using Engine.Device;
using Engine.Hosting;
using Varnis.Client;
using Varnis.Client.Tests.Support;

namespace Varnis.Integration.Tests.Support;

/// <summary>
/// One game client on its own headless host, with the start-up services up to the network's (the request channel,
/// the command system, the sign-in, the state-sync service) and the root object, but the texts, tables, pinger and the
/// map's syncer,
/// pointed at the stand-in server. Calls into the client go through <see cref="Enter"/>, so that two clients can run
/// side by side in one test.
/// </summary>
public sealed class TestClient : IDisposable
{
    private readonly ClientHost _client = new();

    public TestClient(Uri gameServer, string memberId)
    {
        // A session starts the tables and texts itself over the files the download leaves; the pinger's pings and the
        // map's viewport requests would cross the requests that the tests count.
        _client.Start(StartUpLayer.Network, typeof(LocaleStringSystem), typeof(DataManager), typeof(Varnis.Client.Behaviours.Pinger), typeof(KingdomObjectSyncerBehaviour));
        Channel = NetworkSystem.Instance!;
        Commands = CommandSystem.Instance!;
        StateSync = StateSyncSystem.Instance!;
        Windows = new RecordedWindows();
        ClientWindows.Current = Windows;
        Configuration.MemberId = memberId;
        // The loopback server is a custom host: its hub is "ws" on the game server's own port.
        UrlBuilder.Use(gameServer, customHost: true);
    }

    public HeadlessHost Host => _client.Host;

    public SettableApplicationFacts Facts => _client.Facts;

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
        _client.Dispose();
    }
}
