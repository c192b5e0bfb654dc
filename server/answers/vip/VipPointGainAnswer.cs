using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>Using held VIP point items: the sender's own items of the VIP kind, each giving its value in VIP points.</summary>
internal sealed class VipPointGainAnswer : Answer<VipPointGain>
{
    protected override Packet Reply(VipPointGain request, AnswerContext context)
    {
        if (ItemUse.Check(context, request.StackableInstanceId, request.UseStackableQuantity, StackableEffecType.Vip, out var item, out var row) is { } refusal)
        {
            return refusal;
        }
        var used = ItemUse.AddItem(context, item.Key, -request.UseStackableQuantity);
        var points = ItemUse.AddPoint(context, ItemKey.Point.VipPoint, (long)row.Value1 * request.UseStackableQuantity);
        var user = context.Player.User();
        context.Changed(user, user.InstanceId);
        return new MyGameDataReply { StackableDataRecords = [used.Record], PointDataRecords = [points.Record], UserDataRecords = [user] };
    }
}
