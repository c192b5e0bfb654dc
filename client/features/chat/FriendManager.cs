using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The friend records of the client. A deleted record removes its object.</summary>
public sealed class FriendManager() : RecordManager<FriendDataRecord, Friend>(announcesRemovals: true)
{
    protected override long KeyOf(FriendDataRecord record) => record.InstanceId;

    protected override long OwnerOf(FriendDataRecord record) => record.UserInstanceId;

    protected override bool Removes(FriendDataRecord record) => record.Deleted;

    protected override Friend Create(FriendDataRecord record, IReporter? reporter) => new(record, reporter);
}
