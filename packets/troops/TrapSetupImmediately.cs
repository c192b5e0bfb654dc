/*
 * Sets up a quantity of traps at once, with data key and instance id.
 */
namespace Varnis.Packets;

public sealed class TrapSetupImmediately : Packet
{
    public int Quantity { get; set; }

    public long TrapDataKey { get; set; }

    public long TrapInstanceId { get; set; }
}
