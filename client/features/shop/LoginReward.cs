using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one login reward record: when the last reward was taken and which row comes next.</summary>
public sealed class LoginReward : RecordObject<LoginReward, LoginRewardDataRecord>
{
    public LoginReward(LoginRewardDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        RewardCenter = new LoginRewardRewardCenter(this);
    }

    public LoginRewardRewardCenter RewardCenter { get; }

    /// <summary>The table row of the next reward, or none when the table lacks it.</summary>
    public LoginRewardData? Data => DataManager.Required.DataCaches.LoginReward.Find(Record.NextLoginRewardDataKey);
}
