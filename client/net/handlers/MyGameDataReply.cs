using Varnis.Packets;

namespace Varnis.Client.PacketHandlers;

/// <summary>A state snapshot, whatever request it answers: its records go to their managers in one fixed order.</summary>
public sealed class MyGameDataReply : GenericPacketHandler<FirstGameData, Packets.MyGameDataReply>
{
    public override void Do()
    {
        if (ReplyPacket is { } reply && GameManager.Instance is { } game)
        {
            MyGameDataReplyApplier.Apply(reply, reply.RequestPacket, game.Managers);
        }
    }
}
