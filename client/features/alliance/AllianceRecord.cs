using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance record record.</summary>
public sealed class AllianceRecord(AllianceRecordDataRecord record, IReporter? reporter) : RecordObject<AllianceRecord, AllianceRecordDataRecord>(record, record.InstanceId, reporter)
{
    public AllianceRecordData? Data => DataManager.Instance?.DataCaches.AllianceRecord.Find(Record.DataKey);
}
