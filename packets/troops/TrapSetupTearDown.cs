/*
 * Carries a trap data key, a trap instance id and a quantity.
 */
namespace Varnis.Packets;

public sealed class TrapSetupTearDown : Packet
{
    public int Quantity { get; set; }

    public long TrapDataKey { get; set; }

    public long TrapInstanceId { get; set; }
}
