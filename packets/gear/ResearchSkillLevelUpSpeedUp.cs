/*
 * Uses a quantity of one stackable on a research, both named by instance id.
 */
namespace Varnis.Packets;

public sealed class ResearchSkillLevelUpSpeedUp : Packet
{
    public long ResearchSkillInstanceId { get; set; }

    public long StackableInstanceId { get; set; }

    public int UseQuantity { get; set; }
}
