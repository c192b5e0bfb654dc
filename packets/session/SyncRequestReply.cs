/*
 * Answers a SyncRequest, adding no data of its own to ReplyPacket.
 */
namespace Varnis.Packets;

public sealed class SyncRequestReply : ReplyPacket
{
}
