using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Taking a milestone of the kingdom's biweekly festival: the season named must be the kingdom's current one and
/// running; the rule today's step's; the milestone one of that rule's and reached by the player's points in the step;
/// and its flag under the season's and rule's tag not yet set. Then the flag is set and the milestone's items given.
/// </summary>
internal sealed class BiweeklyPointFestivalMileStoneRewardAnswer : Answer<BiweeklyPointFestivalMileStoneReward>
{
    public const string NotTodaysStep = "NotTodaysRule";

    // The season runs six days less a second from its Monday start.
    private static readonly TimeSpan SeasonLength = TimeSpan.FromDays(6) - TimeSpan.FromSeconds(1);

    protected override Packet Reply(BiweeklyPointFestivalMileStoneReward request, AnswerContext context)
    {
        if (SampleFestivalTables.Festivals.FirstOrDefault(static row => row.FestivalType == FestivalType.BiweeklyPointFestival) is not { FestivalTypeDataKeys: [var kind, ..] }
            || SampleFestivalTables.Biweekly(kind) is not { } biweekly
            || SampleFestivalTables.Rule(request.FestivalPointRuleDataKey) is not { } rule
            || !(rule.PointMilestoneRewardKeys ?? []).Contains(request.PointMileStoneRewardDataKey)
            || SampleFestivalTables.Milestone(request.PointMileStoneRewardDataKey) is not { } milestone)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        var now = context.UtcNow;
        var start = context.World.Festival.Dated(context.Player.Kingdom()).CurrentBiweeklyFestivalStartDate;
        if (request.FestivalStartTime != start || now < start || now > start + SeasonLength)
        {
            return AnswerContext.Refusal(PointFestivalMileStoneRewardAnswer.NotRunning);
        }

        if (RuleOf(biweekly, now.DayOfWeek) != rule.Key)
        {
            return AnswerContext.Refusal(NotTodaysStep);
        }

        var events = context.Player.Events;
        if (events.BiweeklyStepPoints.GetValueOrDefault(rule.Key) < milestone.MilestonePoint)
        {
            return AnswerContext.Refusal(PointFestivalMileStoneRewardAnswer.NotReached);
        }

        var tag = RewardFlagHelper.GetBiweeklyFestivalTag(start, rule);
        if (events.FestivalFlags.Exists(f => f.RewardTag == tag && f.RewardDataKey == milestone.Key))
        {
            return AnswerContext.Refusal(PointFestivalMileStoneRewardAnswer.AlreadyTaken);
        }

        var flag = new RewardFlagDataRecord
        {
            InstanceId = context.World.NextInstanceId(),
            UserInstanceId = context.Player.UserId,
            RewardTag = tag,
            RewardDataKey = milestone.Key,
            Flag = true,
            CreateTime = now,
        };
        events.FestivalFlags.Add(flag);
        context.Changed(flag, flag.InstanceId);
        ShopRewards.Record(context, RewardReasonType.PointMileStoneReward, flag.InstanceId, PointFestivalMileStoneRewardAnswer.GiveItems(context, milestone));
        return context.ChangedRecords();
    }

    private static long RuleOf(BiweeklyPointFestivalData row, DayOfWeek day) => day switch
    {
        DayOfWeek.Monday => row.MondayRuleKey,
        DayOfWeek.Tuesday => row.TuesdayRuleKey,
        DayOfWeek.Wednesday => row.WednesdayRuleKey,
        DayOfWeek.Thursday => row.ThursdayRuleKey,
        _ => row.FridayAndSaturdayRuleKey,
    };
}
