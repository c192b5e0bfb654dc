/*
 * Reply that adds no data of its own to ReplyPacket.
 */
namespace Varnis.Packets;

public sealed class NoReply : ReplyPacket
{
}
