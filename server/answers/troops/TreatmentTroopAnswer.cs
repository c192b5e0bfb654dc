using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Treating wounded soldiers in the idle hospital: every record names a held troop and from 1 to its wounded, and the
/// total fits the capacity. Timed, it takes the cost and the soldiers leave the wounded until collected; at once, it
/// takes what is held of the cost and gold for the time and the rest, and the soldiers are healthy at once.
/// </summary>
internal sealed class TreatmentTroopAnswer : Answer<TreatmentTroop>
{
    protected override Packet Reply(TreatmentTroop request, AnswerContext context)
    {
        var hospital = context.Player.HospitalState;
        if (TreatmentJobs.Wounded(context, request.Records) is not { } picked)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        if (picked.Sum(static p => (long)p.Quantity) > TreatmentJobs.Capacity(context))
        {
            return AnswerContext.Refusal(RefusalCodes.OverLimit);
        }
        if (!hospital.Idle)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }
        if (TroopJobs.Realm is not { } realm)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }

        var cost = TroopTreatmentRules.Total(picked.Select(static p => (p.Row, p.Quantity)), 0f);
        var seconds = TroopTreatmentRules.Seconds(picked.Select(static p => (p.Row.TreatingTimeSeconds, p.Quantity)), TreatmentJobs.Speed(context, realm));
        var held = TroopJobs.Held(context);
        if (!request.IsImmediately)
        {
            if (TroopTrainingRules.Lacks(cost, held))
            {
                return AnswerContext.Refusal(RefusalCodes.NotEnoughResources);
            }

            var paid = TroopJobs.Pay(context, cost, 0);
            var taken = picked.Select(p => TreatmentJobs.Move(context, p.Troop, 0, -p.Quantity)).ToList();
            hospital.Begin(
                picked.Select(static p => new TreatmentRecord { InstanceId = p.Troop.InstanceId, Quantity = p.Quantity, TroopDataKey = p.Troop.Key }),
                context.UtcNow,
                context.UtcNow.AddSeconds(seconds),
                cost);
            return TreatmentJobs.Reply(TreatmentJobs.Changed(context), taken, paid);
        }

        if (TroopTreatmentRules.GoldAtOnce(seconds, cost, held, realm) is not { } gold)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        if (TroopJobs.Gold(context) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        var points = TroopJobs.Pay(context, cost, gold);
        var healed = picked.Select(p => TreatmentJobs.Move(context, p.Troop, p.Quantity, -p.Quantity)).ToList();
        return TreatmentJobs.Reply(null, healed, points);
    }
}
