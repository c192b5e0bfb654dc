namespace Varnis.Packets;

/// <summary>Wounded troops of one kind to treat or dismiss.</summary>
public sealed class TreatmentTroopRecord
{
    public int Quantity { get; set; }

    public long TroopInstanceId { get; set; }
}
