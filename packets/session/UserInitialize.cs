/*
 * Starts user initialization; two further steps have packet types of their own.
 */
namespace Varnis.Packets;

public sealed class UserInitialize : Packet
{
}
