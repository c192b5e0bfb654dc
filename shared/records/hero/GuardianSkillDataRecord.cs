/*
 * Stores the level and grade of one skill, tied to a guardian rather than directly to a user.
 */
namespace Varnis.Shared.DataRecords;

public sealed class GuardianSkillDataRecord
{
    public long DataKey { get; set; }
    public int Grade { get; set; }
    public long GuardianInstanceId { get; set; }
    public long InstanceId { get; set; }
    public int Level { get; set; }
}
