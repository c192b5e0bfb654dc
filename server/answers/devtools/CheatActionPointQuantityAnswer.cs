using Varnis.Packets;
using Varnis.Packets.CheatPackets;

namespace Varnis.StandInServer.Answers;

/// <summary>Adds to the lord's action points (a negative count takes them away, never below none).</summary>
internal sealed class CheatActionPointQuantityAnswer : CheatAnswer<CheatActionPointQuantity>
{
    protected override Packet Carry(CheatActionPointQuantity request, AnswerContext context)
    {
        var lord = context.Player.LordState;
        lord.AddActionPoints(request.Quantity, context.UtcNow, SampleTables.Realm(SamplePlayer.RealmDataKey));
        var record = lord.ActionPointRecord(context.UtcNow);
        context.Changed(record, record.InstanceId);
        return context.ChangedRecords();
    }
}
