/*
 * Names the research by instance id, not by the skill's data key.
 */
namespace Varnis.Packets;

public sealed class ResearchSkillLevelUpCancel : Packet
{
    public long ResearchSkillInstanceId { get; set; }
}
