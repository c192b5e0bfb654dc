/*
 * Starts a timed trap set-up: TrapJobs.Refusal checks the request and hands out the kind's row,
 * the whole cost is paid, and the job is begun with its end time. No traps are added here; they
 * join when the finished job is collected.
 */
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>Setting up traps for time: the cost is taken and the tower works for the shared set-up time.</summary>
internal sealed class TrapSetupAnswer : Answer<TrapSetup>
{
    protected override Packet Reply(TrapSetup request, AnswerContext context)
    {
        if (TrapJobs.Refusal(context, request.TrapInstanceId, request.TrapDataKey, request.Quantity, out var row) is { } refusal)
        {
            return refusal;
        }
        if (TroopJobs.Realm is not { } realm)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }

        var cost = TrapJobs.Cost(row, request.Quantity);
        if (TroopTrainingRules.Lacks(cost, TroopJobs.Held(context)))
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughResources);
        }

        var paid = TroopJobs.Pay(context, cost, 0);
        // The cost goes in with the job because a cancellation refunds from what was paid.
        context.Player.TrapState.Begin(row.Key, request.Quantity, context.UtcNow, context.UtcNow.AddSeconds(TrapJobs.Seconds(row, request.Quantity, realm)), cost);
        return TrapJobs.Reply(TrapJobs.Changed(context), [], paid);
    }
}
