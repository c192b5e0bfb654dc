/*
 * Trains troops for a quest; only the building is sent, no quantity.
 */
namespace Varnis.Packets;

public sealed class TrainingTroopByQuest : Packet
{
    public long BuildingInstanceId { get; set; }
}
