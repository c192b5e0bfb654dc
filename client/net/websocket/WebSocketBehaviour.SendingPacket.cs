using Varnis.Packets;

namespace Varnis.Client;

public sealed partial class WebSocketBehaviour
{
    /// <summary>A request waiting in the send queue, with what to call when it went out or failed.</summary>
    public sealed class SendingPacket
    {
        public Packet Packet { get; set; } = null!;

        public Type? ReplyPacketType { get; set; }

        public Action<Packet>? OnNext { get; set; }

        public Action<Packet>? OnError { get; set; }

        public Action<Packet>? OnTimeout { get; set; }

        public Action<Packet, bool>? OnFinalize { get; set; }
    }
}
