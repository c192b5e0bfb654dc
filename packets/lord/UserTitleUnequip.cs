/*
 * Takes off the title whose instance id is given, mirroring UserTitleEquip.
 */
namespace Varnis.Packets;

public sealed class UserTitleUnequip : Packet
{
    public long InstanceId { get; set; }
}
