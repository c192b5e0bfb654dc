/*
 * Has the same field as ResearchSkillLevelUpCancel, so the type carries the meaning.
 */
namespace Varnis.Packets;

public sealed class ResearchSkillLevelUpFinish : Packet
{
    public long ResearchSkillInstanceId { get; set; }
}
