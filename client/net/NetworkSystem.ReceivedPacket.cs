using Varnis.Packets;

namespace Varnis.Client;

public partial class NetworkSystem
{
    /// <summary>A reply waiting in the reply queue, with the id of its request and the order it went out in.</summary>
    public readonly record struct ReceivedPacket(long Id, ReplyPacket ReplyPacket, long SentOrder = ReplyOrder.None);
}
