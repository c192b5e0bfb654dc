/*
 * Names only the stackable to use, with no hero or stage field.
 */
namespace Varnis.Packets;

public sealed class HeroRoadSkillUse : Packet
{
    public long StackableInstanceId { get; set; }
}
