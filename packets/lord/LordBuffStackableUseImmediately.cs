/*
 * Variant of LordBuffStackableUse that names the stackable by data key instead of instance id.
 */
namespace Varnis.Packets;

public sealed class LordBuffStackableUseImmediately : Packet
{
    public long LordInstanceId { get; set; }

    public long StackableDataKey { get; set; }

    public int UseQuantity { get; set; }
}
