/*
 * Equips the title whose instance id is given; UserTitleUnequip mirrors it.
 */
namespace Varnis.Packets;

public sealed class UserTitleEquip : Packet
{
    public long InstanceId { get; set; }
}
