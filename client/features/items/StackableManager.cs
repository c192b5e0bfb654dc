using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The stackable records of the client. A deleted record removes its object.</summary>
public sealed class StackableManager() : RecordManager<StackableDataRecord, Stackable>(announcesRemovals: true)
{
    protected override long KeyOf(StackableDataRecord record) => record.InstanceId;

    protected override long OwnerOf(StackableDataRecord record) => record.UserInstanceId;

    protected override bool Removes(StackableDataRecord record) => record.Deleted;

    protected override Stackable Create(StackableDataRecord record, IReporter? reporter) => new(record, reporter);
}
