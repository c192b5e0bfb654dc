/*
 * Completes training in one barracks, named by instance id.
 */
namespace Varnis.Packets;

public sealed class TrainingTroopCompletion : Packet
{
    public long BarracksInstanceId { get; set; }
}
