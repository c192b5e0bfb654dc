/*
 * Adds no data to Packet, so no ticket id or count travels.
 */
namespace Varnis.Packets;

public sealed class AltarOfBloodTicket : Packet
{
}
