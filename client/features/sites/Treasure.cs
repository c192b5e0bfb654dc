using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one treasure record.</summary>
public sealed class Treasure(TreasureDataRecord record, IReporter? reporter) : RecordObject<Treasure, TreasureDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>The site's table row, or none.</summary>
    public TreasureData? Data => DataManager.Instance?.DataCaches.Treasure.Find(Record.DataKey);

    /// <summary>The resource of the site's point row; none without one.</summary>
    public ResourceType ResourceType =>
        Data is { } row && DataManager.Instance?.DataCaches.Point.Find(row.PointDataKey) is { } point ? point.ResourceType : ResourceType.None;
}
