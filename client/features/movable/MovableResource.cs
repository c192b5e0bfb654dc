using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one movable resource record.</summary>
public sealed class MovableResource(MovableResourceDataRecord record, IReporter? reporter) : RecordObject<MovableResource, MovableResourceDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>When a collection of the field's resources was last asked for (UTC).</summary>
    public DateTime AcquireRequestTime { get; set; }

    /// <summary>The level row of the field's resource and level, or none.</summary>
    public MovableResourceData? CurrentLevelData =>
        DataManager.Instance?.DataCaches.Resource.Values.FirstOrDefault(row => row.ResourceType == Record.ResourceType && row.Level == Record.Level);
}
