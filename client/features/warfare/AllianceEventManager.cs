using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance event records of the client. A deleted record removes its object.</summary>
public sealed class AllianceEventManager() : RecordManager<AllianceEventDataRecord, AllianceEvent>(announcesRemovals: true)
{
    protected override long KeyOf(AllianceEventDataRecord record) => record.InstanceId;

    protected override bool Removes(AllianceEventDataRecord record) => record.Deleted;

    protected override AllianceEvent Create(AllianceEventDataRecord record, IReporter? reporter) => new(record, reporter);
}
