using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The reward records of the client. Nothing removes its objects.</summary>
public sealed class RewardManager() : RecordManager<RewardDataRecord, Reward>(announcesRemovals: false)
{
    protected override long KeyOf(RewardDataRecord record) => record.InstanceId;

    protected override long OwnerOf(RewardDataRecord record) => record.UserInstanceId;

    protected override Reward Create(RewardDataRecord record, IReporter? reporter) => new(record, reporter);
}
