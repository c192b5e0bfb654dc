using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The division records of the client. A deleted record removes its object.</summary>
public sealed class DivisionManager() : RecordManager<DivisionDataRecord, Division>(announcesRemovals: true)
{
    protected override long KeyOf(DivisionDataRecord record) => record.InstanceId;

    protected override long OwnerOf(DivisionDataRecord record) => record.UserInstanceId;

    protected override bool Removes(DivisionDataRecord record) => record.Deleted;

    protected override Division Create(DivisionDataRecord record, IReporter? reporter) => new(record, reporter);
}
