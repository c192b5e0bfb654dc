/*
 * Adds no data to Packet, so a renewal names no mission.
 */
namespace Varnis.Packets;

public sealed class SecretOperationRenew : Packet
{
}
