/*
 * Checks the row, the target and the duration before it touches any state, then ends the buff
 * running in the timer group and adds the new one. Both records, the ended and the added, are
 * noted for the reply.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Packets.CheatPackets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Puts a lord buff of the table on the sender's own lord for the asked time, replacing the running one of its group.</summary>
internal sealed class CheatBuffOnAnswer : CheatAnswer<CheatBuffOn>
{
    protected override Packet Carry(CheatBuffOn request, AnswerContext context)
    {
        if (SampleTables.Buff(request.DataKey) is not { AttachTarget: BuffOwnerType.Lord } buff)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        if (request.TargetInstanceId != context.Player.LordId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        // The 60L makes the sum a long; 2 minutes and 30 seconds give 150. Only the total must be
        // positive, so -1 minute and 90 seconds pass as 30.
        var seconds = (request.DurationMinutes * 60L) + request.DurationSeconds;
        if (seconds <= 0)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        var now = context.UtcNow;
        // Done before the new buff is added, so that End meets the old buff of the group and not
        // the new one.
        if (context.Player.Buffs.End(buff.TimerGroupId, now) is { } ended)
        {
            context.Changed(ended, ended.InstanceId);
        }

        var added = context.Player.Buffs.Add(new BuffDataRecord
        {
            AttachTargetInstanceId = context.Player.LordId,
            BeginTime = now,
            DataKey = buff.Key,
            EndTime = now.AddSeconds(seconds),
            InstanceId = context.World.NextInstanceId(),
        }, buff.TimerGroupId);
        context.Changed(added, added.InstanceId);
        return context.ChangedRecords();
    }
}
