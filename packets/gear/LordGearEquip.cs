/*
 * Names the gear to equip in a field called just InstanceId.
 */
namespace Varnis.Packets;

public sealed class LordGearEquip : Packet
{
    public long InstanceId { get; set; }
}
