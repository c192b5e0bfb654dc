/*
 * Ping without payload; PingReply is the matching reply type.
 */
namespace Varnis.Packets;

public sealed class Ping : Packet
{
}
