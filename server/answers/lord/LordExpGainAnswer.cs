/*
 * Turns experience items into lord experience, running every refusal before LordItemGainCheck.Take
 * spends anything. A lord already at the top is refused first, so items are not wasted on no gain.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>Feeding the lord experience items; experience stops at the table's top, and a lord there is refused.</summary>
internal sealed class LordExpGainAnswer : Answer<LordExpGain>
{
    protected override Packet Reply(LordExpGain request, AnswerContext context)
    {
        var lord = context.Player.LordState;
        var top = (long)SampleLordTables.MaxExp;
        if (lord.Exp >= top)
        {
            return AnswerContext.Refusal(LordRefusals.MaxLevel);
        }
        if (LordItemGainCheck.Check(context, request.StackableUsingDatas, StackableEffecType.GainExp, out var taken, out var gain) is { } refusal)
        {
            return refusal;
        }
        // Passing the GainExp check is not enough: one hero tome among the entries refuses the
        // whole request.
        if (taken.Any(use => SampleTables.Stackable(use.Item.Key) is { } row && ExperienceItems.IsHeroTome(row)))
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        var items = LordItemGainCheck.Take(context, taken);
        // The surplus is lost, though the items are spent in full: with a top of 1000, 950 plus 80
        // ends at 1000.
        lord.Exp = Math.Min(top, lord.Exp + gain);
        var record = context.Player.Lord();
        context.Changed(record, record.InstanceId);
        return new MyGameDataReply { StackableDataRecords = items, LordDataRecords = [record] };
    }
}
