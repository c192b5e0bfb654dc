/*
 * Spends a quantity of one stackable, named by instance id, on a lord buff.
 */
namespace Varnis.Packets;

public sealed class LordBuffStackableUse : Packet
{
    public long LordInstanceId { get; set; }

    public long StackableInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
