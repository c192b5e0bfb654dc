using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Giving the rows of a hero-road reward: points and items only, each change noted with its quantity before.</summary>
internal static class HeroRoadRewards
{
    public static RewardResultType ResultType(RewardRandomType type) => type == RewardRandomType.Point ? RewardResultType.Point : RewardResultType.Stackable;

    /// <summary>Gives one row, noting the changed record; a row of another kind gives nothing.</summary>
    public static RewardResult? Give(AnswerContext context, RewardRandomData row, RecordSet reply)
    {
        switch (row.Type)
        {
            case RewardRandomType.Point:
                var point = ItemUse.AddPoint(context, row.RewardId, row.Quantity);
                reply.Add(point.Record);
                return new RewardResult { Type = RewardResultType.Point, DataKey = row.RewardId, PreviousQuantity = point.Previous, Quantity = point.Record.Quantity };
            case RewardRandomType.Stackable:
                var item = ItemUse.AddItem(context, row.RewardId, row.Quantity);
                reply.Add(item.Record);
                return new RewardResult { Type = RewardResultType.Stackable, DataKey = row.RewardId, PreviousQuantity = item.Previous, Quantity = item.Record.Quantity };
            default:
                return null;
        }
    }
}
