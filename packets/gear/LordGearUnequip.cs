/*
 * Mirrors LordGearEquip with the same InstanceId field, differing in type.
 */
namespace Varnis.Packets;

public sealed class LordGearUnequip : Packet
{
    public long InstanceId { get; set; }
}
