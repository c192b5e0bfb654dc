/*
 * Describes a construction worker and its current job, where TargetType says what kind of object
 * TargetInstanceId refers to, so the two must change together.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class ConstructionWorkerDataRecord
{
    public ConstructionActionType ActionType { get; set; }
    public DateTime ActiveEndTime { get; set; }
    public DateTime EndTime { get; set; }
    public long InstanceId { get; set; }
    public DateTime StartTime { get; set; }
    public long TargetInstanceId { get; set; }
    public ConstructionTargetType TargetType { get; set; }
    public ConstructionWorkerType Type { get; set; }
    public long UserInstanceId { get; set; }
}
