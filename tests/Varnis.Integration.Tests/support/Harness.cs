using Engine.Hosting;
using Engine.Timing;
using Varnis.Client;
using Varnis.Client.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Support;

/// <summary>
/// The stand-in server on a free loopback port and the clients of one test, in one process. The server reads the
/// first client's device clock, so maintenance times and hub refusals agree with the clients' fake time. Waiting
/// steps every client in turn and, between rounds, waits briefly for work from the network.
/// </summary>
public sealed class Harness : IAsyncDisposable
{
    private static readonly TimeSpan DefaultBound = TimeSpan.FromSeconds(20);

    private readonly List<TestClient> _clients = [];

    private Harness(StandInGameServer server, ManualTimeProvider clock, List<string> serverLog)
    {
        Server = server;
        Clock = clock;
        ServerLog = serverLog;
    }

    public StandInGameServer Server { get; }

    /// <summary>The device clock of the clients and the server's clock.</summary>
    public ManualTimeProvider Clock { get; }

    public List<string> ServerLog { get; }

    public IReadOnlyList<TestClient> Clients => _clients;

    public TestClient Client => _clients[0];

    /// <summary>
    /// Starts the server and <paramref name="clients"/> clients, the first one entered; a seed gives the server its
    /// generated kingdom, a fault makes it deliver battle results late or never, a player signs in in place of the
    /// default sample player.
    /// </summary>
    public static async Task<Harness> StartAsync(int clients = 1, int? seed = null, BattleResultFault resultFault = BattleResultFault.None, SamplePlayer? player = null)
    {
        var clock = new ManualTimeProvider(HeadlessHost.DefaultDeviceStart);
        var serverLog = new List<string>();
        var server = await StandInGameServer.StartAsync(new StandInServerOptions
        {
            TimeProvider = clock,
            Seed = seed,
            BattleResultFault = resultFault,
            Player = player,
            LogSink = line =>
            {
                lock (serverLog)
                {
                    serverLog.Add(line);
                }
            },
        });
        var harness = new Harness(server, clock, serverLog);
        for (var i = 1; i <= clients; i++)
        {
            var client = new TestClient(server.BaseAddress, "member-" + i);
            client.Host.DeviceTime.SetUtcNow(clock.GetUtcNow());
            harness._clients.Add(client);
        }

        harness.Client.Enter();
        return harness;
    }

    /// <summary>Steps every client, one frame each in turn, until the condition holds; false at the bound (see <see cref="WaitBound"/>).</summary>
    /// <param name="frameSeconds">The length of each frame stepped; zero keeps the clock where it is while waiting.</param>
    public bool RunUntil(Func<bool> condition, TimeSpan? bound = null, float? frameSeconds = null)
    {
        var waited = new WaitBound(bound ?? DefaultBound, Client.Host.FrameDelta);
        while (!condition())
        {
            if (waited.Passed)
            {
                // A reply that came in while this thread waited for the machine is handed over before giving up.
                foreach (var client in _clients)
                {
                    client.Enter();
                    client.Host.PumpUntil(static () => true, TimeSpan.Zero);
                }

                Client.Enter();
                return condition();
            }

            StepAll(frameSeconds);
            waited.Stepped();
            if (condition())
            {
                return true;
            }

            foreach (var client in _clients)
            {
                client.Enter();
                ReplyWait.BetweenFrames(client.Host);
            }

            Client.Enter();
        }

        return true;
    }

    /// <summary>
    /// Runs the first client's main-loop queue as work arrives from the network, without running frames, until the
    /// condition holds; false at the bound. For an event whose effects of the next frame the test looks at apart.
    /// </summary>
    public bool PumpUntil(Func<bool> condition, TimeSpan? bound = null) => Client.Host.PumpUntil(condition, bound ?? DefaultBound);

    /// <summary>One frame of every client, lasting <paramref name="seconds"/>; the server's clock moves with them.</summary>
    public void StepAll(float? seconds = null)
    {
        foreach (var client in _clients)
        {
            client.Enter();
            if (seconds is { } s)
            {
                client.Host.Step(s);
            }
            else
            {
                client.Host.Step();
            }
        }

        Clock.SetUtcNow(Client.Host.DeviceTime.GetUtcNow());
        Client.Enter();
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var client in _clients)
        {
            client.Dispose();
        }

        await Server.DisposeAsync();
    }
}
