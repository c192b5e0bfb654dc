/*
 * Answers a Ping; it adds no timestamp or other field.
 */
namespace Varnis.Packets;

public sealed class PingReply : ReplyPacket
{
}
