/*
 * Adds no data to Packet; the start is told by type alone.
 */
namespace Varnis.Packets;

public sealed class AltarOfBloodStart : Packet
{
}
