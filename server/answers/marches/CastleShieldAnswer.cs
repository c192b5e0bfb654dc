using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Using a held castle shield: one item is taken and the castle is shielded for the item's minutes (Value1) from now, in place of any shield before.</summary>
internal sealed class CastleShieldAnswer : Answer<CastleShield>
{
    protected override Packet Reply(CastleShield request, AnswerContext context)
    {
        if (ItemUse.Check(context, request.StackableInstanceId, 1, StackableEffecType.ShieldCastle, out var item, out var row) is { } refusal)
        {
            return refusal;
        }
        var used = ItemUse.AddItem(context, item.Key, -1);
        context.Player.RaiseShield(row.Key, context.UtcNow.AddMinutes(row.Value1));
        var castle = context.Player.Castle();
        var buffs = context.Player.CastleBuffs();
        context.Changed(castle, castle.InstanceId);
        context.Changed(buffs, buffs.InstanceId);
        return new MyGameDataReply { CastleDataRecords = [castle], CastleBuffStackableInformationDataRecord = [buffs], StackableDataRecords = [used.Record] };
    }
}
