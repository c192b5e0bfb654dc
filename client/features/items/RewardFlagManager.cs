using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The rewards players have received. A deleted record removes its object.</summary>
public sealed class RewardFlagManager() : RecordManager<RewardFlagDataRecord, RewardFlag>(announcesRemovals: true)
{
    public IEnumerable<RewardFlag> FindAllByUserInstanceId(long instanceId) => FindAllByUser(instanceId);

    /// <summary>The first flag of the player with that tag (ordinal) and reward key, or none.</summary>
    public RewardFlag? FindByUserInstanceIdRewardTagRewardDataKey(long userInstanceId, string rewardTag, long rewardDataKey) =>
        FindAllByUser(userInstanceId).FirstOrDefault(flag =>
            flag.Record.RewardDataKey == rewardDataKey && string.Equals(flag.Record.RewardTag, rewardTag, StringComparison.Ordinal));

    protected override long KeyOf(RewardFlagDataRecord record) => record.InstanceId;

    protected override long OwnerOf(RewardFlagDataRecord record) => record.UserInstanceId;

    protected override bool Removes(RewardFlagDataRecord record) => record.Deleted;

    protected override RewardFlag Create(RewardFlagDataRecord record, IReporter? reporter) => new(record, reporter);
}
