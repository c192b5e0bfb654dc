using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The login reward records of the client. A deleted record removes its object.</summary>
public sealed class LoginRewardManager() : RecordManager<LoginRewardDataRecord, LoginReward>(announcesRemovals: true)
{
    protected override long KeyOf(LoginRewardDataRecord record) => record.InstanceId;

    protected override long OwnerOf(LoginRewardDataRecord record) => record.UserInstanceId;

    protected override bool Removes(LoginRewardDataRecord record) => record.Deleted;

    protected override LoginReward Create(LoginRewardDataRecord record, IReporter? reporter) => new(record, reporter);
}
