/*
 * Finishes a running training at once, naming the building and the troop type.
 */
namespace Varnis.Packets;

public sealed class ImmediatelyDoneStartedTrainingTroop : Packet
{
    public long BuildingInstanceId { get; set; }

    public long TroopDataKey { get; set; }
}
