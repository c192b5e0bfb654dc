/*
 * Carries a troop tier upgrade's building, troop data key, quantity and immediate flag.
 */
namespace Varnis.Packets;

public sealed class TroopTierUpgrade : Packet
{
    public long BuildingInstanceId { get; set; }

    public bool IsImmediately { get; set; }

    public int Quantity { get; set; }

    public long TroopDataKey { get; set; }
}
