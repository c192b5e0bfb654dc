/*
 * Takes a data key, as ResearchSkillLevelUp does, rather than an instance id.
 */
namespace Varnis.Packets;

public sealed class ResearchSkillLevelUpImmediately : Packet
{
    public long ResearchSkillDataKey { get; set; }
}
