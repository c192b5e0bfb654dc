using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The lord records of the client. A deleted record removes its object.</summary>
public sealed class LordManager() : RecordManager<LordDataRecord, Lord>(announcesRemovals: true)
{
    protected override long KeyOf(LordDataRecord record) => record.InstanceId;

    protected override long OwnerOf(LordDataRecord record) => record.UserInstanceId;

    protected override bool Removes(LordDataRecord record) => record.Deleted;

    protected override Lord Create(LordDataRecord record, IReporter? reporter) => new(record, reporter);
}
