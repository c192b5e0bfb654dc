using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one troop record.</summary>
public sealed class Troop(TroopDataRecord record, IReporter? reporter) : RecordObject<Troop, TroopDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>The troop's table row, or none.</summary>
    public TroopData? Data => DataManager.Instance?.DataCaches.Troop.Find(Record.DataKey);

    /// <summary>The healthy troops on hand.</summary>
    public long Count => Record.Count;
}
