using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Training new soldiers in an idle barracks of the player: a kind the barracks offers at its level, a quantity from 1
/// to the batch limit. Timed, it takes the cost and runs for the shared training time; at once, it takes what is held
/// of the cost and gold for the time and the rest, and the soldiers join at once.
/// </summary>
internal sealed class TrainingTroopAnswer : Answer<TrainingTroop>
{
    protected override Packet Reply(TrainingTroop request, AnswerContext context)
    {
        if (context.Player.Army.BarracksOf(request.BarracksInstanceId) is not { } barracks)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (TroopJobs.Row(request.TroopDataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (!TroopJobs.Trainable(context, barracks, row))
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }
        if (request.Quantity < 1 || request.Quantity > TroopJobs.BatchLimit(context, barracks))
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

        var cost = TroopTrainingRules.Total(TroopTrainingRules.TrainingCostPerSoldier(row, 0f), request.Quantity);
        var held = TroopJobs.Held(context);
        var seconds = TroopTrainingRules.TrainingSeconds(row.SummoningTimeSeconds, request.Quantity, realm.BaseTrainSpeed, 0f);
        if (!request.IsImmediately)
        {
            if (TroopTrainingRules.Lacks(cost, held))
            {
                return AnswerContext.Refusal(RefusalCodes.NotEnoughResources);
            }
            var paid = TroopJobs.Pay(context, cost, 0);
            barracks.Key = row.Key;
            barracks.OldKey = 0;
            barracks.Quantity = request.Quantity;
            barracks.Start = context.UtcNow;
            barracks.End = context.UtcNow.AddSeconds(seconds);
            barracks.Paid = cost;
            TroopJobs.CountTraining(context, row, request.Quantity);
            return TroopJobs.Reply(TroopJobs.Changed(context, barracks), [], paid);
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
        TroopJobs.CountTraining(context, row, request.Quantity);
        return TroopJobs.Reply(null, [TroopJobs.AddTroops(context, row.Key, request.Quantity)], points);
    }
}
