/*
 * Gives a player the items of a point festival milestone, once per festival tag. Reply resolves
 * the request through the festival tables, then checks the running time, the points and the flag,
 * and changes nothing until all have passed. It then stores the flag, reports it as changed and
 * records the items from GiveItems under the flag's id. GiveItems and the refusal codes here also
 * serve the biweekly festival's answer.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Taking a point festival's milestone: the festival must be the player's, of that kind row and running; the
/// milestone one of its rule's and reached by the player's points; and its flag under the festival's tag not yet set.
/// Then the flag is set and the milestone's items given.
/// </summary>
internal sealed class PointFestivalMileStoneRewardAnswer : Answer<PointFestivalMileStoneReward>
{
    public const string NotRunning = "NotProcessingFestival";
    public const string NotReached = "NotEnoughPoint";
    public const string AlreadyTaken = "AlreadyReceived";

    protected override Packet Reply(PointFestivalMileStoneReward request, AnswerContext context)
    {
        var festivals = context.World.Festival;
        // Each lookup feeds the next: record, festival row, its first type key, point festival,
        // rule, milestone. The keys in the request are only compared with what the record leads
        // to, so a milestone of another festival's rule ends as an unknown row.
        if (festivals.Records.FirstOrDefault(r => r.InstanceId == request.FestivalInstanceId) is not { } record
            || SampleFestivalTables.Festival(record.DataKey) is not { FestivalType: FestivalType.PointFestival, FestivalTypeDataKeys: [var kind, ..] } data
            || kind != request.PointFestivalDataKey
            || festivals.PointFestival(kind) is not { } point
            || SampleFestivalTables.Rule(point.FestivalPointRuleKey) is not { } rule
            || !(rule.PointMilestoneRewardKeys ?? []).Contains(request.PointMileStoneRewardDataKey)
            || SampleFestivalTables.Milestone(request.PointMileStoneRewardDataKey) is not { } milestone)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        if (!point.HasBegun(context.UtcNow) || point.HasEnded(context.UtcNow))
        {
            return AnswerContext.Refusal(NotRunning);
        }

        var events = context.Player.Events;
        // A festival with no points entry counts as 0, so any milestone above 0 is refused.
        if (events.FestivalPoints.GetValueOrDefault(kind) < milestone.MilestonePoint)
        {
            return AnswerContext.Refusal(NotReached);
        }

        var tag = RewardFlagHelper.GetPointFestivalTag(data, point, rule);
        // Tag and milestone key must both match, so taking one milestone leaves the others of the
        // same festival open.
        if (events.FestivalFlags.Exists(f => f.RewardTag == tag && f.RewardDataKey == milestone.Key))
        {
            return AnswerContext.Refusal(AlreadyTaken);
        }

        var flag = new RewardFlagDataRecord
        {
            InstanceId = context.World.NextInstanceId(),
            UserInstanceId = context.Player.UserId,
            RewardTag = tag,
            RewardDataKey = milestone.Key,
            Flag = true,
            CreateTime = context.UtcNow,
        };
        events.FestivalFlags.Add(flag);
        context.Changed(flag, flag.InstanceId);
        ShopRewards.Record(context, RewardReasonType.PointMileStoneReward, flag.InstanceId, GiveItems(context, milestone));
        return context.ChangedRecords();
    }

    /// <summary>The milestone's items at their amounts; a key without its amount is left out.</summary>
    internal static List<RewardResult> GiveItems(AnswerContext context, PointMilestoneRewardData milestone)
    {
        var keys = milestone.RewardStackableKeys ?? [];
        var amounts = milestone.RewardStackableAmounts ?? [];
        var results = new List<RewardResult>();
        // Stops at the shorter list and skips amounts below 1: three keys with amounts 5 and 0
        // give only the first item, five times.
        for (var i = 0; i < Math.Min(keys.Length, amounts.Length); i++)
        {
            if (amounts[i] < 1)
            {
                continue;
            }

            var item = ItemUse.AddItem(context, keys[i], amounts[i]);
            // Holds the quantity before and after the gain, not the amount given.
            results.Add(new RewardResult { Type = RewardResultType.Stackable, DataKey = keys[i], PreviousQuantity = item.Previous, Quantity = item.Record.Quantity });
        }

        return results;
    }
}
