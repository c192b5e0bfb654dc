/*
 * Pairs an immediate-treatment flag with troop records, which stay null until set.
 */
namespace Varnis.Packets;

public sealed class TreatmentTroop : Packet
{
    public bool IsImmediately { get; set; }

    public TreatmentTroopRecord[]? Records { get; set; }
}
