/*
 * Asks about alliance members; the packet adds no fields itself.
 */
namespace Varnis.Packets;

public sealed class AllianceMemberInformation : Packet
{
}
