using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A cart to another player's castle with some of the sample player's resources: the amounts leave the castle at
/// once and are left at the target on arrival.
/// </summary>
internal sealed class SquadWorldTransportAnswer : Answer<SquadWorldTransport>
{
    protected override Packet Reply(SquadWorldTransport request, AnswerContext context)
    {
        if (request.TargetCastleInstanceId == SamplePlayer.CastleInstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.OwnTarget);
        }
        if (context.World.Map.Find(MapFamilies.Castle, request.TargetCastleInstanceId) is not CastleSite castle || castle.Hex != request.TargetHex)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }
        var holdings = context.Player.PointHoldings;
        var carried = (request.PointInfos ?? []).Where(static p => p.Quantity > 0).ToList();
        if (carried.Count == 0 || carried.Any(p => holdings.FindByInstanceId(p.InstanceId) is not { } held || !PointHelper.IsResourceKey(held.Key) || held.Quantity < p.Quantity))
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughResources);
        }
        var loaded = carried.Select(p => (Point: holdings.FindByInstanceId(p.InstanceId)!, p.Quantity)).ToList();
        var reply = MarchDeparture.StartUnarmed(context, SchedulePlayPurposeType.Transport, castle.Hex, castle.InstanceId, march =>
            march.Loaded = [.. loaded.Select(l => new ResourceContext { ResourceType = PointHelper.GetResourceType(l.Point.Key), Quantity = l.Quantity })]);
        if (reply is ReplyPacket { Error: false })
        {
            foreach (var (point, quantity) in loaded)
            {
                var record = SamplePlayer.PointRecord(holdings.Add(point.Key, -quantity));
                context.Changed(record, record.InstanceId);
            }
        }
        return reply;
    }
}
