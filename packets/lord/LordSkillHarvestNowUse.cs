/*
 * Triggers the instant harvest skill, sending only the lord skill's instance id.
 */
namespace Varnis.Packets;

public sealed class LordSkillHarvestNowUse : Packet
{
    public long LordSkillInstanceId { get; set; }
}
