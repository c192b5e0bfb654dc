using Varnis.Packets;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// A client host with the start-up services up to the network's (the request channel, the commands, the sign-in,
/// the hub) and the root object, and a loopback server as the game server. Waiting for real network work pumps
/// frames as the main-loop queue is fed, with a bound in game time.
/// </summary>
public sealed class NetHost : IDisposable
{
    private static readonly TimeSpan DefaultBound = TimeSpan.FromSeconds(10);

    /// <param name="without">The start-up services of these types are left out.</param>
    public NetHost(params Type[] without)
    {
        Client = new ClientHost();
        Client.Start(StartUpLayer.Network, without);
        Channel = NetworkSystem.Instance!;
        Server = new LoopbackHttpServer();
        UrlBuilder.GameServer = Server.BaseAddress;
    }

    public ClientHost Client { get; }

    public NetworkSystem Channel { get; }

    public LoopbackHttpServer Server { get; }

    /// <summary>Steps frames, waiting for worker results between them, until the condition holds; false at the bound.</summary>
    /// <param name="frameSeconds">The length of each frame stepped; zero keeps the clock where it is while waiting.</param>
    public bool PumpUntil(Func<bool> condition, TimeSpan? bound = null, float? frameSeconds = null) =>
        Pump.Until(Client.Host, condition, bound ?? DefaultBound, frameSeconds);

    /// <summary>
    /// Steps frames until the condition holds, each one only once no answer is on the wire, so that the game's time
    /// cannot run out while a slow machine is still carrying one; false after <paramref name="maxFrames"/> frames, or
    /// when an answer stays away past the bound.
    /// </summary>
    public bool StepWhenAnswered(Func<bool> condition, int maxFrames = 60)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (!ReplyWait.UntilAnswered(Client.Host, static () => false, DefaultBound))
            {
                return false;
            }

            if (condition())
            {
                return true;
            }

            Client.Host.Step();
        }

        return condition();
    }

    /// <summary>Records the channel's events as lines ("received 1 PingReply", "timeout Ping"...).</summary>
    public List<string> Journal()
    {
        var lines = new List<string>();
        Channel.OnSending += (id, packet) => lines.Add($"sending {id} {packet.Name}");
        Channel.OnReceived += (id, reply) => lines.Add($"received {id} {reply.Name}");
        Channel.OnError += (packet, code, message) => lines.Add($"error {packet.Name} {code} {message}");
        Channel.OnTimeout += packet => lines.Add($"timeout {packet.Name}");
        Channel.OnHostLost += address => lines.Add($"hostlost {address}");
        Channel.OnMaintenance += time => lines.Add($"maintenance {time:O}");
        return lines;
    }

    public void Dispose()
    {
        Server.Dispose();
        Client.Dispose();
    }

    /// <summary>A reply for the request's class name, as the server's default would answer.</summary>
    public static ReplyPacket DefaultReply(LoopbackRequest request) => request.Packet switch
    {
        Ping => new PingReply(),
        _ => new NoReply(),
    };
}
