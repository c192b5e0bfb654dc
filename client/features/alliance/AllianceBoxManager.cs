using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance box records of the client. A deleted record removes its object.</summary>
public sealed class AllianceBoxManager() : RecordManager<AllianceBoxDataRecord, AllianceBox>(announcesRemovals: true)
{
    protected override long KeyOf(AllianceBoxDataRecord record) => record.InstanceId;

    protected override bool Removes(AllianceBoxDataRecord record) => record.Deleted;

    protected override AllianceBox Create(AllianceBoxDataRecord record, IReporter? reporter) => new(record, reporter);
}
