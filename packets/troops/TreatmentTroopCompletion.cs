/*
 * Adds no data to Packet, so the completion names no troops.
 */
namespace Varnis.Packets;

public sealed class TreatmentTroopCompletion : Packet
{
}
