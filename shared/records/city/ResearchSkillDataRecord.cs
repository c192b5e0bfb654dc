/*
 * Stores the level a user has reached in one research skill.
 */
namespace Varnis.Shared.DataRecords;

public sealed class ResearchSkillDataRecord
{
    public long DataKey { get; set; }
    public long InstanceId { get; set; }
    public int Level { get; set; }
    public long UserInstanceId { get; set; }
}
