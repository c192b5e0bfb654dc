/*
 * Raises the grade, not the level, of one guardian skill.
 */
namespace Varnis.Packets;

public sealed class GuardianSkillGradeUp : Packet
{
    public long GuardianSkillInstanceId { get; set; }
}
