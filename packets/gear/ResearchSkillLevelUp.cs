/*
 * Names the skill by data key; cancel and finish use an instance id.
 */
namespace Varnis.Packets;

public sealed class ResearchSkillLevelUp : Packet
{
    public long ResearchSkillDataKey { get; set; }
}
