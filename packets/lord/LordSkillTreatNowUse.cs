/*
 * Triggers the instant treatment skill, sending only the lord skill's instance id.
 */
namespace Varnis.Packets;

public sealed class LordSkillTreatNowUse : Packet
{
    public long LordSkillInstanceId { get; set; }
}
