using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one reward a player has received.</summary>
public sealed class RewardFlag(RewardFlagDataRecord record, IReporter? reporter) : RecordObject<RewardFlag, RewardFlagDataRecord>(record, record.InstanceId, reporter);
