/*
 * Speeds up one trap setup with a quantity of one stackable.
 */
namespace Varnis.Packets;

public sealed class TrapSetupSpeedUp : Packet
{
    public long StackableInstanceId { get; set; }

    public long TrapInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
