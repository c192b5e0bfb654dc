using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance record records of the client. Nothing removes its objects.</summary>
public sealed class AllianceRecordManager() : RecordManager<AllianceRecordDataRecord, AllianceRecord>(announcesRemovals: false)
{
    protected override long KeyOf(AllianceRecordDataRecord record) => record.InstanceId;

    protected override AllianceRecord Create(AllianceRecordDataRecord record, IReporter? reporter) => new(record, reporter);
}
