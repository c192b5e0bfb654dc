using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one login reward record.</summary>
public sealed class LoginReward(LoginRewardDataRecord record, IReporter? reporter) : RecordObject<LoginReward, LoginRewardDataRecord>(record, record.InstanceId, reporter);
