/*
 * Names the hero and the stackable instance used for the reset.
 */
namespace Varnis.Packets;

public sealed class HeroSkillPointReset : Packet
{
    public long HeroInstanceId { get; set; }

    public long StackableInstanceId { get; set; }
}
