using Varnis.Packets;

namespace Varnis.Client;

/// <summary>A handler that reads its request as a <typeparamref name="T"/> and its reply as a <typeparamref name="TRet"/>.</summary>
public abstract class GenericPacketHandler<T, TRet> : PacketHandler
    where T : Packet
    where TRet : ReplyPacket, new()
{
    public T? Packet => BasePacket as T;

    /// <summary>The reply when it is a <typeparamref name="TRet"/>; otherwise null.</summary>
    public TRet? ReplyPacket
    {
        get => BaseReplyPacket as TRet;
        set => BaseReplyPacket = value!;
    }

    protected override ReplyPacket EmptyReply() => new TRet();
}
