/*
 * Looks up the buff row by the request's key, checks that the target is the sender's lord, and
 * ends the buff through its timer group.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Packets.CheatPackets;

namespace Varnis.StandInServer.Answers;

/// <summary>Ends the running lord buff of that key on the sender's own lord; refused when none of it runs.</summary>
internal sealed class CheatBuffOffAnswer : CheatAnswer<CheatBuffOff>
{
    protected override Packet Carry(CheatBuffOff request, AnswerContext context)
    {
        if (SampleTables.Buff(request.DataKey) is not { AttachTarget: BuffOwnerType.Lord } buff)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        if (request.TargetInstanceId != context.Player.LordId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        var now = context.UtcNow;
        // End works on a timer group and not on a key, so the key is checked first: if another
        // buff of the group runs, the short circuit skips End and that buff goes on.
        if (!context.Player.Buffs.Running(now).Any(b => b.DataKey == buff.Key) || context.Player.Buffs.End(buff.TimerGroupId, now) is not { } ended)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }

        context.Changed(ended, ended.InstanceId);
        return context.ChangedRecords();
    }
}
