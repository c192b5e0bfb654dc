/*
 * Asks for the list of kingdoms, with no filter or paging.
 */
namespace Varnis.Packets;

public sealed class KingdomList : Packet
{
}
