using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Setting up traps at once: what is held of the cost is taken, and gold for the time and for the rest; the traps join
/// at once and the tower stays idle.
/// </summary>
internal sealed class TrapSetupImmediatelyAnswer : Answer<TrapSetupImmediately>
{
    protected override Packet Reply(TrapSetupImmediately request, AnswerContext context)
    {
        if (TrapJobs.Refusal(context, request.TrapInstanceId, request.TrapDataKey, request.Quantity, out var row) is { } refusal)
        {
            return refusal;
        }

        var cost = TrapJobs.Cost(row, request.Quantity);
        if (TroopJobs.Realm is not { } realm
            || BuildingJobRules.GoldForSeconds(TrapJobs.Seconds(row, request.Quantity, realm), realm) is not { } timeGold
            || TroopTrainingRules.GoldForShortfalls(cost, TroopJobs.Held(context), realm) is not { } shortfallGold)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        if (TroopJobs.Gold(context) < timeGold + shortfallGold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        var points = TroopJobs.Pay(context, cost, timeGold + shortfallGold);
        return TrapJobs.Reply(null, [TroopJobs.AddTroops(context, row.Key, request.Quantity)], points);
    }
}
