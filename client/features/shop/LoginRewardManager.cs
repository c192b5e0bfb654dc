using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The login reward records of the client. A deleted record removes its object.</summary>
public sealed class LoginRewardManager() : RecordManager<LoginRewardDataRecord, LoginReward>(announcesRemovals: true)
{
    /// <summary>The first held reward not marked deleted, whoever it belongs to; a player's own is <see cref="UserLoginRewardCenter.Current"/>.</summary>
    public LoginReward? Current
    {
        get
        {
            foreach (var reward in All)
            {
                if (!reward.Record.Deleted)
                {
                    return reward;
                }
            }

            return null;
        }
    }

    public LoginReward? FindByUserInstanceId(long userInstanceId) => FindByUser(userInstanceId);

    protected override long KeyOf(LoginRewardDataRecord record) => record.InstanceId;

    protected override long OwnerOf(LoginRewardDataRecord record) => record.UserInstanceId;

    protected override bool Removes(LoginRewardDataRecord record) => record.Deleted;

    protected override LoginReward Create(LoginRewardDataRecord record, IReporter? reporter) => new(record, reporter);
}
