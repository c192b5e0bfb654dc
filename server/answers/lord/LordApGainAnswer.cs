using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Restoring action points with items; the recovery so far is counted in first, and items may go past the maximum.</summary>
internal sealed class LordApGainAnswer : Answer<LordApGain>
{
    protected override Packet Reply(LordApGain request, AnswerContext context)
    {
        if (LordItemGainCheck.Check(context, request.StackableUsingDatas, StackableEffecType.GainAp, out var taken, out var gain) is { } refusal)
        {
            return refusal;
        }
        var items = LordItemGainCheck.Take(context, taken);
        var lord = context.Player.LordState;
        lord.AddActionPoints(gain, context.UtcNow, SampleTables.Realm(SamplePlayer.RealmDataKey));
        var record = lord.ActionPointRecord(context.UtcNow);
        context.Changed(record, record.InstanceId);
        return new MyGameDataReply { StackableDataRecords = items, ActionPointDataRecords = [record] };
    }
}
