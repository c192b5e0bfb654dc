/*
 * Trains a quantity of one troop type; a flag, not a separate packet, selects immediate training.
 */
namespace Varnis.Packets;

public sealed class TrainingTroop : Packet
{
    public long BarracksInstanceId { get; set; }

    public bool IsImmediately { get; set; }

    public int Quantity { get; set; }

    public long TroopDataKey { get; set; }
}
