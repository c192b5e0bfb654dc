using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>What the shop answers grant: the items and points of a content set, and the reward record that shows them.</summary>
internal static class ShopRewards
{
    /// <summary>Gives every line of the set (points and items; other kinds and empty lines are left out), in table order.</summary>
    public static List<RewardResult> GiveSet(AnswerContext context, long setId)
    {
        var results = new List<RewardResult>();
        foreach (var line in SampleShopTables.Contents(setId))
        {
            if (line.Quantity < 1)
            {
                continue;
            }

            if (line.Type == RewardResultType.Point)
            {
                results.Add(GivePoint(context, line.RewardId, line.Quantity));
            }
            else if (line.Type == RewardResultType.Stackable)
            {
                var item = ItemUse.AddItem(context, line.RewardId, line.Quantity);
                results.Add(new RewardResult { Type = line.Type, DataKey = line.RewardId, PreviousQuantity = item.Previous, Quantity = item.Record.Quantity });
            }
        }

        return results;
    }

    public static RewardResult GivePoint(AnswerContext context, long key, long quantity)
    {
        var point = ItemUse.AddPoint(context, key, quantity);
        return new RewardResult { Type = RewardResultType.Point, DataKey = key, PreviousQuantity = point.Previous, Quantity = point.Record.Quantity };
    }

    /// <summary>The reward record of what was given, noted among the changed records.</summary>
    public static RewardDataRecord Record(AnswerContext context, RewardReasonType reason, long cause, List<RewardResult> results)
    {
        var reward = new RewardDataRecord
        {
            CauseInstanceId = cause,
            CreateTime = context.UtcNow,
            InstanceId = context.World.NextInstanceId(),
            Reason = reason,
            Results = [.. results],
            UserInstanceId = context.Player.UserId,
        };
        context.Changed(reward, reward.InstanceId);
        return reward;
    }
}
