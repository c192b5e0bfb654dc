/*
 * Carries the troop records to dismiss, null until they are set.
 */
namespace Varnis.Packets;

public sealed class TreatmentTroopDismissal : Packet
{
    public TreatmentTroopRecord[]? Records { get; set; }
}
