using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one reward record.</summary>
public sealed class Reward(RewardDataRecord record, IReporter? reporter) : RecordObject<Reward, RewardDataRecord>(record, record.InstanceId, reporter);
