using Varnis.Packets;

namespace Varnis.Client.PacketHandlers;

/// <summary>A state snapshot, whatever request it answers: its records go to their managers in one fixed order.</summary>
public sealed class MyGameDataReply : GenericPacketHandler<FirstGameData, Packets.MyGameDataReply>
{
    public override void Do()
    {
        var game = GameManager.Required;
        if (ReplyPacket is { } reply)
        {
            MyGameDataReplyApplier.Apply(reply, reply.RequestPacket, game.Managers);
        }
    }
}
