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

    // The tag is written anew only when what it names changes (the day's rule, the season), not at every tick.
    private (FestivalType? Type, long Festival, long Kind, long Rule, DateTime Begin) _tagOf;
    private string _tag = string.Empty;

    public string RewardTag
    {
        get
        {
            var type = Owner.Data?.FestivalType;
            var rule = Owner.FestivalPointRuleData;
            var point = Owner.PointFestivalData;
            var of = (type, Owner.Data?.Key ?? 0, point?.Key ?? 0, rule?.Key ?? 0, type == FestivalType.BiweeklyPointFestival ? Owner.FestivalBeginTime : default);
            if (of != _tagOf || _tagOf == default)
            {
                _tagOf = of;
                _tag = Tag(type, rule, point);
            }

            return _tag;
        }
    }

    /// <summary>The player's festival points the milestones are judged by.</summary>
    public long Points => Owner.RankCenter.MyPoint(Owner.Data?.FestivalType == FestivalType.PointFestival ? OrderByType.PointFestivalPartial : OrderByType.BiweeklyFestivalPartialRank);

    public bool IsGetReward(long rewardDataKey) => IsTaken(RewardTag, rewardDataKey);

    /// <summary>The milestone rows of the rule in force, a missing row left out.</summary>
    public IEnumerable<PointMilestoneRewardData> Milestones =>
        (Owner.FestivalPointRuleData?.PointMilestoneRewardKeys ?? [])
            .Select(static key => DataManager.Required.DataCaches.PointMilestoneReward.Find(key))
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
            var milestones = DataManager.Required.DataCaches.PointMilestoneReward;
            foreach (var key in Owner.FestivalPointRuleData.PointMilestoneRewardKeys ?? [])
            {
                if (milestones?.Find(key) is { } milestone && (float)points / (float)milestone.MilestonePoint >= 1.0f && !IsTaken(tag, milestone.Key))
                {
                    count++;
                }
            }

            return count;
        }
    }

    private string Tag(FestivalType? type, FestivalPointRuleData? rule, PointFestivalData? point)
    {
        switch (type)
        {
            case FestivalType.BiweeklyPointFestival:
                return rule is not null ? RewardFlagHelper.GetBiweeklyFestivalTag(Owner.FestivalBeginTime, rule) : string.Empty;
            case FestivalType.PointFestival:
                return Owner.Data is { } data && point is not null && rule is not null ? RewardFlagHelper.GetPointFestivalTag(data, point, rule) : string.Empty;
            case FestivalType.BossRaidPointFestival:
                return string.Empty;
            default:
                Owner.Logger.WriteDebugLine("Invalid Festival Type: {0}", type?.ToString() ?? "none");
                return string.Empty;
        }
    }

    // A plain walk of the flags: the calendar and the HUD ask at every tick.
    private static bool IsTaken(string tag, long rewardDataKey)
    {
        var flags = GameManager.Required.Managers.RewardFlagManager;

        var me = My.UserInstanceId;
        foreach (var flag in flags.All)
        {
            var record = flag.Record;
            if (record.UserInstanceId == me && record.RewardDataKey == rewardDataKey && string.Equals(record.RewardTag, tag, StringComparison.Ordinal))
            {
                return record.Flag;
            }
        }

        return false;
    }
}
