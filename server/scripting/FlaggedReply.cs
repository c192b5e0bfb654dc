using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>A fresh reply of the request's own reply class with some base properties set.</summary>
internal sealed class FlaggedReply(Action<ReplyPacket, TimeProvider> set) : ScriptedReply
{
    internal override Task AnswerAsync(ReplyContext context)
    {
        var reply = context.EmptyReply();
        set(reply, context.Time);
        return context.WritePacketAsync(reply);
    }
}
