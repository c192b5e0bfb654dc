/*
 * Adds no data to Packet, so it names no particular move.
 */
namespace Varnis.Packets;

public sealed class AllianceCastleMoveCancel : Packet
{
}
