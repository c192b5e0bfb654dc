/*
 * Turns a finished set-up into held traps and frees the tower for the next one.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Collecting a finished set-up: its traps join the held ones and the tower stands idle.</summary>
internal sealed class TrapSetupCompletionAnswer : Answer<TrapSetupCompletion>
{
    protected override Packet Reply(TrapSetupCompletion request, AnswerContext context)
    {
        var trap = context.Player.TrapState;
        if (request.TrapInstanceId != SampleTrap.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (trap.Idle)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        // An end equal to now counts as finished, so a job just finished for gold can be collected
        // at once.
        if (trap.End > context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotFinished);
        }

        // Key and quantity are read from the job, so this comes before Clear.
        var troops = TroopJobs.AddTroops(context, trap.Key, trap.Quantity);
        trap.Clear();
        return TrapJobs.Reply(TrapJobs.Changed(context), [troops], []);
    }
}
