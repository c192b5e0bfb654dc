using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A cart of resources to an ally's castle: every point named is the player's resource, held in the quantity sent;
/// the resources leave the city at once and are handed over on arrival.
/// </summary>
internal sealed class SquadWorldTransportAnswer : Answer<SquadWorldTransport>
{
    protected override Packet Reply(SquadWorldTransport request, AnswerContext context)
    {
        var (castle, refusal) = AllyCastle.Find(context, request.TargetCastleInstanceId, request.TargetHex);
        if (castle is null)
        {
            return AnswerContext.Refusal(refusal!);
        }
        if (Load(context, request.PointInfos ?? []) is not { Length: > 0 } load)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughResources);
        }
        var reply = MarchDeparture.StartUnarmed(context, SchedulePlayPurposeType.Transport, castle.Hex, castle.InstanceId, [.. load.Select(l => l.Carried)]);
        if (reply is not MyGameDataReply { Error: false })
        {
            return reply;
        }
        foreach (var (key, carried) in load)
        {
            ItemUse.AddPoint(context, key, -carried.Quantity);
        }
        return context.ChangedRecords();
    }

    /// <summary>What is carried, one entry per resource; none when a point is not a resource held in that quantity.</summary>
    private static (long Key, ResourceContext Carried)[]? Load(AnswerContext context, (long InstanceId, long Quantity)[] points)
    {
        var load = new List<(long, ResourceContext)>();
        foreach (var group in points.GroupBy(p => p.InstanceId))
        {
            var quantity = group.Sum(p => p.Quantity);
            if (group.Any(p => p.Quantity < 0) || context.Player.PointHoldings.FindByInstanceId(group.Key) is not { } held
                || SampleTables.Point(held.Key) is not { } row || PointHelper.GetResourceType(row.Key) is not (ResourceType.Food or ResourceType.Wood or ResourceType.Stone or ResourceType.Iron) || held.Quantity < quantity)
            {
                return null;
            }
            if (quantity > 0)
            {
                load.Add((held.Key, new ResourceContext { ResourceType = PointHelper.GetResourceType(row.Key), Quantity = quantity }));
            }
        }
        return [.. load];
    }
}
