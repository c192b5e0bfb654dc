/*
 * Cancels training, naming both barracks and building, whereas TrainingTroopCompletion names only
 * barracks.
 */
namespace Varnis.Packets;

public sealed class TrainingTroopCancellation : Packet
{
    public long BarracksInstanceId { get; set; }

    public long BuildingInstanceId { get; set; }
}
