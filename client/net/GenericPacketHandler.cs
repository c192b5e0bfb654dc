using Varnis.Packets;

namespace Varnis.Client;

/// <summary>A handler that reads its request as a <typeparamref name="T"/>.</summary>
public abstract class GenericPacketHandler<T> : PacketHandler
    where T : Packet
{
    /// <summary>The request when it is a <typeparamref name="T"/>; otherwise null.</summary>
    public T? Packet => BasePacket as T;
}
