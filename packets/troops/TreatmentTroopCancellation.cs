/*
 * Adds no data to Packet; its type alone tells the cancellation.
 */
namespace Varnis.Packets;

public sealed class TreatmentTroopCancellation : Packet
{
}
