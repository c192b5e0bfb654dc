using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one movable resource record.</summary>
public sealed class MovableResource(MovableResourceDataRecord record, IReporter? reporter) : RecordObject<MovableResource, MovableResourceDataRecord>(record, record.InstanceId, reporter)
{
    private static readonly TimeSpan CollectionPause = TimeSpan.FromSeconds(60);

    private MovableResourceLevelUpCenter? _levelUpCenter;
    private MovableResourcePointCenter? _pointCenter;

    /// <summary>When a collection of the field's resources was last asked for (UTC).</summary>
    public DateTime AcquireRequestTime { get; set; }

    /// <summary>The level row of the field's resource and level, or none.</summary>
    public MovableResourceData? CurrentLevelData =>
        DataManager.Instance?.DataCaches.Resource.Values.FirstOrDefault(row => row.ResourceType == Record.ResourceType && row.Level == Record.Level);

    public MovableResourceLevelUpCenter LevelUpCenter => _levelUpCenter ??= new(this);

    /// <summary>The owner's balance of the resource the field produces.</summary>
    public MovableResourcePointCenter PointCenter => _pointCenter ??= new(this);

    /// <summary>The produce since the last collection at the table's base rate, not capped.</summary>
    public double AcquirableQuantity => (TimeHelper.UtcNow - ServerTime.AsUtc(Record.LastAccessTime)).TotalHours * (CurrentLevelData?.QuantityPerHour ?? 0);

    /// <summary>The produce has reached the table's base maximum; never for a level without one.</summary>
    public bool Full => CurrentLevelData is { MaxQuantity: >= 1 } level && AcquirableQuantity >= level.MaxQuantity;

    /// <summary>
    /// True when the field is built, more than a minute has passed since the last collection and the yield since then
    /// (hours times the level's hourly quantity) is above 0.
    /// </summary>
    public bool Acquirable
    {
        get
        {
            var since = TimeHelper.UtcNow - ServerTime.AsUtc(Record.LastAccessTime);
            return Record.Level > 0 && since > CollectionPause && since.TotalHours * (CurrentLevelData?.QuantityPerHour ?? 0) > 0d;
        }
    }
}
