using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A cart of resources to an ally's castle: every point named is the player's resource, held in the quantity sent,
/// and the load weighs no more than the cart takes (the auction house level's volume; the sample player has no option
/// that adds to it); the resources leave the city at once and are handed over on arrival.
/// </summary>
internal sealed class SquadWorldTransportAnswer : Answer<SquadWorldTransport>
{
    // The sample player has no option that enlarges its carts.
    private const float TransportVolumeBonus = 0f;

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
        var cart = new TransportLoad(Capacity(context), static resource => SampleTables.ResourcePoint(resource)?.Weight ?? 0f);
        if (load.Sum(l => cart.WeightOf(l.Carried.ResourceType, l.Carried.Quantity)) > cart.Capacity)
        {
            return AnswerContext.Refusal(RefusalCodes.OverLimit);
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

    /// <summary>The weight a cart of the player takes: the volume of its auction house's level, none without one.</summary>
    private static long Capacity(AnswerContext context) =>
        context.Player.Buildings().FirstOrDefault(static b => b.BuildingLevelType == BuildingLevelType.AuctionHouse) is { } house
        && SampleTables.AuctionHouseLevel(house.Level) is { } row
            ? (long)MathF.Ceiling((TransportVolumeBonus + 1f) * row.TransportVolume)
            : 0;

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
