using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The user title records of the client. A deleted record removes its object.</summary>
public sealed class UserTitleManager() : RecordManager<UserTitleDataRecord, UserTitle>(announcesRemovals: true)
{
    protected override long KeyOf(UserTitleDataRecord record) => record.InstanceId;

    protected override long OwnerOf(UserTitleDataRecord record) => record.UserInstanceId;

    protected override bool Removes(UserTitleDataRecord record) => record.Deleted;

    protected override UserTitle Create(UserTitleDataRecord record, IReporter? reporter) => new(record, reporter);
}
