/*
 * Raises the level, where GuardianSkillGradeUp has the same field for the grade.
 */
namespace Varnis.Packets;

public sealed class GuardianSkillLevelUp : Packet
{
    public long GuardianSkillInstanceId { get; set; }
}
