using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The rewards the client has received. At each publishing the first changed reward of each presented reason opens
/// its window (a boss monster's only for the local player), and an alliance research donation plays on its research.
/// A reward delivered again as it stands (the resynchronisation after the reply that brought it) opens nothing more.
/// </summary>
public sealed class RewardManager() : RecordManager<RewardDataRecord, Reward>(announcesRemovals: false)
{
    private readonly Dictionary<long, (DateTime Created, long Source, long Quantity, int Results)> _presented = [];

    /// <summary>The first reward of that cause and reason, or none.</summary>
    public Reward? FindByType(long instanceId, RewardReasonType rewardReasonType) =>
        All.FirstOrDefault(reward => reward.Record.CauseInstanceId == instanceId && reward.Record.Reason == rewardReasonType);

    /// <summary>Takes the first reward of that cause and reason out, without announcing it.</summary>
    public void RemoveByType(long instanceId, RewardReasonType reason)
    {
        if (FindByType(instanceId, reason) is { } reward)
        {
            Remove(reward);
        }
    }

    public override void Reset()
    {
        base.Reset();
        _presented.Clear();
    }

    protected override void BeforeUpsertAnnounced()
    {
        var dirties = PendingDirties.Where(FirstDelivery).ToList();
        var windows = RewardWindows.Current;
        if (dirties.FirstOrDefault(reward => reward.Record.Reason == RewardReasonType.BossMonsterA && My.GetTeamType(reward.UserCenter.Active) == TeamType.Me) is { } boss)
        {
            UiParameterContainer.Reward = boss;
            windows.OpenBossMonsterAReward();
        }

        if (FirstOf(dirties, RewardReasonType.VipDailyReward) is { } vip)
        {
            UiParameterContainer.Reward = vip;
            windows.OpenVipRewardPopup();
        }

        if (FirstOf(dirties, RewardReasonType.UsingStackable) is { } box)
        {
            UiParameterContainer.Reward = box;
            windows.OpenRandomBoxResultPopup();
        }

        if (FirstOf(dirties, RewardReasonType.AllianceResearchDonation) is { } donation
            && GameManager.Required.Managers.AllianceResearchManager.FindByInstanceId(donation.Record.CauseInstanceId) is { } research)
        {
            research.RewardCenter.PlayDonationAnimation(donation);
            windows.PlayDonation(research, donation);
        }
    }

    protected override long KeyOf(RewardDataRecord record) => record.InstanceId;

    protected override long OwnerOf(RewardDataRecord record) => record.UserInstanceId;

    protected override Reward Create(RewardDataRecord record, IReporter? reporter) => new(record, reporter);

    // Marks the reward's record as presented; false when the same record was presented already.
    private bool FirstDelivery(Reward reward)
    {
        var record = reward.Record;
        var shape = (record.CreateTime, record.SourceDataKey, record.SourceQuantity, record.Results?.Length ?? 0);
        if (_presented.TryGetValue(record.InstanceId, out var seen) && seen == shape)
        {
            return false;
        }

        _presented[record.InstanceId] = shape;
        return true;
    }

    private static Reward? FirstOf(IReadOnlyList<Reward> rewards, RewardReasonType reason) => rewards.FirstOrDefault(reward => reward.Record.Reason == reason);
}
