/*
 * Deletes an alliance resource request; the packet names none itself.
 */
namespace Varnis.Packets;

public sealed class AllianceResourceRequestDelete : Packet
{
}
