/*
 * Resets the grade of one guardian skill, named by its instance id.
 */
namespace Varnis.Packets;

public sealed class GuardianSkillGradeReset : Packet
{
    public long GuardianSkillInstanceId { get; set; }
}
