using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The party records of the client. A deleted record removes its object.</summary>
public sealed class PartyManager() : RecordManager<PartyDataRecord, Party>(announcesRemovals: true)
{
    protected override long KeyOf(PartyDataRecord record) => record.InstanceId;

    protected override bool Removes(PartyDataRecord record) => record.Deleted;

    protected override Party Create(PartyDataRecord record, IReporter? reporter) => new(record, reporter);
}
