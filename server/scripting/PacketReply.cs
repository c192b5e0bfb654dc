/*
 * Answers with the given packet, serialized anew for each request.
 */
using Varnis.Packets;

namespace Varnis.StandInServer;

internal sealed class PacketReply(Packet reply) : ScriptedReply
{
    internal override Task AnswerAsync(ReplyContext context) => context.WritePacketAsync(reply);
}
