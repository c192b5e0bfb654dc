using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one lord gear record.</summary>
public sealed class LordGear(LordGearDataRecord record, IReporter? reporter) : RecordObject<LordGear, LordGearDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>The gear's table row, or none.</summary>
    public LordGearData? Data => DataManager.Instance?.DataCaches.LordGear.Find(Record.Key);
}
