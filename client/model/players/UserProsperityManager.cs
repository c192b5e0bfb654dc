using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The castles' prosperity; the deleted mark is not consulted, objects stay until a reset.</summary>
public sealed class UserProsperityManager() : RecordManager<UserProsperityDataRecord, UserProsperity>
{
    protected override long KeyOf(UserProsperityDataRecord record) => record.InstanceId;

    protected override long OwnerOf(UserProsperityDataRecord record) => record.UserInstanceId;

    protected override UserProsperity Create(UserProsperityDataRecord record, IReporter? reporter) => new(record, reporter);
}
