using Varnis.Data;
using Varnis.Shared.Helper;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client;

/// <summary>
/// A festival's milestone rewards the local player took: the server flags them under the festival's reward tag, which
/// for the biweekly festival names the day's rule, so a milestone taken one day is open again on a day of another rule.
/// </summary>
public sealed class FestivalRewardFlagCenter(Festival owner)
{
    public Festival Owner { get; } = owner;

    public string RewardTag
    {
        get
        {
            switch (Owner.Data?.FestivalType)
            {
                case FestivalType.BiweeklyPointFestival:
                    return Owner.FestivalPointRuleData is { } biweeklyRule ? RewardFlagHelper.GetBiweeklyFestivalTag(Owner.FestivalBeginTime, biweeklyRule) : string.Empty;
                case FestivalType.PointFestival:
                    return Owner is { Data: { } data, PointFestivalData: { } point, FestivalPointRuleData: { } rule } ? RewardFlagHelper.GetPointFestivalTag(data, point, rule) : string.Empty;
                case FestivalType.BossRaidPointFestival:
                    return string.Empty;
                default:
                    Owner.Logger.WriteDebugLine("Invalid Festival Type: {0}", Owner.Data?.FestivalType.ToString() ?? "none");
                    return string.Empty;
            }
        }
    }

    /// <summary>The player's festival points the milestones are judged by.</summary>
    public long Points => Owner.RankCenter.MyPoint(Owner.Data?.FestivalType == FestivalType.PointFestival ? OrderByType.PointFestivalPartial : OrderByType.BiweeklyFestivalPartialRank);

    public bool IsGetReward(long rewardDataKey) => IsTaken(RewardTag, rewardDataKey);

    /// <summary>The milestone rows of the rule in force, a missing row left out.</summary>
    public IEnumerable<PointMilestoneRewardData> Milestones =>
        (Owner.FestivalPointRuleData?.PointMilestoneRewardKeys ?? [])
            .Select(static key => DataManager.Instance?.DataCaches.PointMilestoneReward.Find(key))
            .OfType<PointMilestoneRewardData>();

    /// <summary>Milestones reached and not yet taken; a milestone of 0 points is reached by any positive points.</summary>
    public int GettableCount
    {
        get
        {
            if (Owner.FestivalPointRuleData is null)
            {
                return 0;
            }

            var points = Points;
            var tag = RewardTag;
            var count = 0;
            foreach (var milestone in Milestones)
            {
                if ((float)points / (float)milestone.MilestonePoint >= 1.0f && !IsTaken(tag, milestone.Key))
                {
                    count++;
                }
            }

            return count;
        }
    }

    private static bool IsTaken(string tag, long rewardDataKey) =>
        GameManager.Instance?.Managers?.RewardFlagManager.FindByUserInstanceIdRewardTagRewardDataKey(My.UserInstanceId, tag, rewardDataKey)?.Record.Flag ?? false;
}
