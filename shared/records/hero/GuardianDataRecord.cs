/*
 * Holds a guardian's level, experience, look and state, with links to its user, kingdom and
 * target. GuardianSkillDataRecord rows point back here through GuardianInstanceId.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class GuardianDataRecord
{
    public bool Deleted { get; set; }
    public int Exp { get; set; }
    public GuardianStateType GuardianState { get; set; }
    public long GuardianVisualDataKey { get; set; }
    public long InstanceId { get; set; }
    public long KingdomInstanceId { get; set; }
    public int Level { get; set; }
    public long TargetInstanceId { get; set; }
    public long UserInstanceId { get; set; }
}
