using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance record record.</summary>
public sealed class AllianceRecord(AllianceRecordDataRecord record, IReporter? reporter) : RecordObject<AllianceRecord, AllianceRecordDataRecord>(record, record.InstanceId, reporter);
