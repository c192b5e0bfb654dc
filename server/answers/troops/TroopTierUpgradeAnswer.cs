using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Upgrading held soldiers one tier in an idle barracks of the player: a kind of the barracks' category whose next tier
/// its level has unlocked, a quantity from 1 to the smaller of what is held and the batch limit. Timed, the soldiers
/// leave at once and come back as the next tier at the job's end; at once, they are upgraded with gold for the time
/// and for what is lacking of the cost.
/// </summary>
internal sealed class TroopTierUpgradeAnswer : Answer<TroopTierUpgrade>
{
    protected override Packet Reply(TroopTierUpgrade request, AnswerContext context)
    {
        var army = context.Player.Army;
        if (army.BarracksOfBuilding(request.BuildingInstanceId) is not { } barracks)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (TroopJobs.Row(request.TroopDataKey) is not { } current || current.TroopCategory != BarracksKinds.CategoryOf(barracks.Type))
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (TroopJobs.NextTier(current) is not { } next)
        {
            return AnswerContext.Refusal(RefusalCodes.MaxLevel);
        }
        if (!TroopJobs.Trainable(context, barracks, next))
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }
        if (request.Quantity < 1 || request.Quantity > Math.Min(army.CountOf(current.Key), TroopJobs.BatchLimit(context, barracks)))
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        if (!barracks.Idle)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }
        if (TroopJobs.Realm is not { } realm)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }

        var cost = TroopTrainingRules.Total(TroopTrainingRules.UpgradeCostPerSoldier(current, next, 0f), request.Quantity);
        var held = TroopJobs.Held(context);
        var seconds = TroopTrainingRules.TierUpgradeSeconds(current.SummoningTimeSeconds, next.SummoningTimeSeconds, request.Quantity, 0f);
        if (!request.IsImmediately)
        {
            if (TroopTrainingRules.Lacks(cost, held))
            {
                return AnswerContext.Refusal(RefusalCodes.NotEnoughResources);
            }
            var paid = TroopJobs.Pay(context, cost, 0);
            var leaving = TroopJobs.AddTroops(context, current.Key, -request.Quantity);
            barracks.Key = next.Key;
            barracks.OldKey = current.Key;
            barracks.Quantity = request.Quantity;
            barracks.Start = context.UtcNow;
            barracks.End = context.UtcNow.AddSeconds(seconds);
            barracks.Paid = cost;
            return TroopJobs.Reply(TroopJobs.Changed(context, barracks), [leaving], paid);
        }

        if (BuildingJobRules.GoldForSeconds(seconds, realm) is not { } timeGold || TroopTrainingRules.GoldForShortfalls(cost, held, realm) is not { } shortfallGold)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        if (TroopJobs.Gold(context) < timeGold + shortfallGold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }
        var points = TroopJobs.Pay(context, cost, timeGold + shortfallGold);
        var from = TroopJobs.AddTroops(context, current.Key, -request.Quantity);
        var to = TroopJobs.AddTroops(context, next.Key, request.Quantity);
        return TroopJobs.Reply(null, [from, to], points);
    }
}
