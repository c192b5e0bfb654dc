using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The user title obtain history records of the client. Nothing removes its objects.</summary>
public sealed class UserTitleObtainHistoryManager() : RecordManager<UserTitleObtainHistoryDataRecord, UserTitleObtainHistory>(announcesRemovals: false)
{
    /// <summary>The obtain history of a title; none until the server has sent it.</summary>
    public UserTitleObtainHistory? FindByDataKey(long userTitleDataKey) =>
        All.LastOrDefault(history => history.Record.UserTitleDataKey == userTitleDataKey && !history.Record.Deleted);

    protected override long KeyOf(UserTitleObtainHistoryDataRecord record) => record.InstanceId;

    protected override UserTitleObtainHistory Create(UserTitleObtainHistoryDataRecord record, IReporter? reporter) => new(record, reporter);
}
