/*
 * Triggers a lord buff skill, identified by the skill's instance id only.
 */
namespace Varnis.Packets;

public sealed class LordSkillBuffUse : Packet
{
    public long LordSkillInstanceId { get; set; }
}
