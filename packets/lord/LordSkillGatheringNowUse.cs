/*
 * Triggers the instant gathering skill, sending only the lord skill's instance id.
 */
namespace Varnis.Packets;

public sealed class LordSkillGatheringNowUse : Packet
{
    public long LordSkillInstanceId { get; set; }
}
