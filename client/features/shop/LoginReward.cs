using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one login reward record.</summary>
public sealed class LoginReward : RecordObject<LoginReward, LoginRewardDataRecord>
{
    public LoginReward(LoginRewardDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        RewardCenter = new LoginRewardRewardCenter(this);
    }

    public LoginRewardRewardCenter RewardCenter { get; }
}
