using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Opening boxes: each box rolls its content from the tables; the reply carries the boxes used, every
/// item and point gained and one reward record (reason: using an item) with a result per thing gained.
/// </summary>
internal sealed class RewardGainAnswer : Answer<RewardGain>
{
    protected override Packet Reply(RewardGain request, AnswerContext context)
    {
        if (ItemUse.Check(context, request.StackableInstanceId, request.UseStackableQuantity, StackableEffecType.Box, out var box, out var row) is { } refusal)
        {
            return refusal;
        }
        if (!SampleTables.Modules(row.Value1).Any())
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        var used = ItemUse.AddItem(context, box.Key, -request.UseStackableQuantity);
        var items = new Dictionary<long, ItemChange>();
        var points = new Dictionary<long, PointChange>();
        for (var i = 0; i < request.UseStackableQuantity; i++)
        {
            foreach (var reward in BoxRoll.Roll(row.Value1, context.World.Dice))
            {
                Give(context, reward, items, points);
            }
        }
        var record = new RewardDataRecord
        {
            CauseInstanceId = box.InstanceId,
            CreateTime = context.UtcNow,
            InstanceId = context.World.NextInstanceId(),
            Reason = RewardReasonType.UsingStackable,
            Results =
            [
                .. items.Values.Select(c => new RewardResult { Type = RewardResultType.Stackable, DataKey = c.Record.Key, PreviousQuantity = c.Previous, Quantity = c.Record.Quantity }),
                .. points.Values.Select(c => new RewardResult { Type = RewardResultType.Point, DataKey = c.Record.Key, PreviousQuantity = c.Previous, Quantity = c.Record.Quantity }),
            ],
            SourceDataKey = box.Key,
            SourceQuantity = request.UseStackableQuantity,
            UserInstanceId = SamplePlayer.UserInstanceId,
        };
        context.Changed(record, record.InstanceId);
        return new MyGameDataReply
        {
            PointDataRecords = [.. points.Values.Select(c => c.Record)],
            RewardDataRecords = [record],
            StackableDataRecords = [.. items.Values.Where(c => c.Record.Key != box.Key).Select(c => c.Record), items.GetValueOrDefault(box.Key, used).Record],
        };
    }

    // A later gain of the same key keeps the quantity from before the first.
    internal static void Give(AnswerContext context, RewardRandomData reward, Dictionary<long, ItemChange> items, Dictionary<long, PointChange> points)
    {
        switch (reward.Type)
        {
            case RewardRandomType.Stackable:
                var item = ItemUse.AddItem(context, reward.RewardId, reward.Quantity);
                items[reward.RewardId] = item with { Previous = items.TryGetValue(reward.RewardId, out var earlierItem) ? earlierItem.Previous : item.Previous };
                break;
            case RewardRandomType.Point:
                var point = ItemUse.AddPoint(context, reward.RewardId, reward.Quantity);
                points[reward.RewardId] = point with { Previous = points.TryGetValue(reward.RewardId, out var earlierPoint) ? earlierPoint.Previous : point.Previous };
                break;
        }
    }
}
