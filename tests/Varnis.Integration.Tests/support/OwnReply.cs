using Varnis.Client;
using Varnis.Packets;

namespace Varnis.Integration.Tests.Support;

/// <summary>
/// A request the test sends on one lane of the channel, answered once the reply to its own id has been dispatched.
/// The game sends requests of the same kinds by itself (keep-alives, the fetch a hub push asks for), and their
/// replies say nothing about whether the server has taken this one.
/// </summary>
internal sealed class OwnReply : IDisposable
{
    private readonly NetworkSystem _channel;
    private readonly long _id;

    private OwnReply(NetworkSystem channel, NetworkSystem.Sender lane, Packet packet)
    {
        _channel = channel;
        _channel.OnReceived += OnReceived;
        _id = lane.Send(packet);
    }

    public bool Answered { get; private set; }

    /// <summary>The reply to this request; none before it is answered.</summary>
    public ReplyPacket? Reply { get; private set; }

    /// <summary>Sends the packet on the lane; the reply cannot be dispatched before the id is known (the lane sends in a later frame).</summary>
    public static OwnReply Send(NetworkSystem channel, NetworkSystem.Sender lane, Packet packet) => new(channel, lane, packet);

    public void Dispose() => _channel.OnReceived -= OnReceived;

    private void OnReceived(long id, ReplyPacket reply)
    {
        if (id == _id)
        {
            (Answered, Reply) = (true, reply);
        }
    }
}
