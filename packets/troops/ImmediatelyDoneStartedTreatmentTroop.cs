/*
 * Finishes a running treatment at once; only the building is named.
 */
namespace Varnis.Packets;

public sealed class ImmediatelyDoneStartedTreatmentTroop : Packet
{
    public long BuildingInstanceId { get; set; }
}
