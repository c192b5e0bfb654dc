/*
 * Request to leave an alliance; it adds no fields to the base packet.
 */
namespace Varnis.Packets;

public sealed class AllianceLeaving : Packet
{
}
