/*
 * Records when a user last used one lord skill.
 */
namespace Varnis.Shared.DataRecords;

public sealed class LordSkillDataRecord
{
    public long DataKey { get; set; }
    public long InstanceId { get; set; }
    public DateTime LastUseTime { get; set; }
    public long UserInstanceId { get; set; }
}
