using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Finishing the running treatment at once: the request names the hospital's building, and gold for the time left is
/// taken. The treatment then stands finished, its soldiers waiting to be collected.
/// </summary>
internal sealed class ImmediatelyDoneStartedTreatmentTroopAnswer : Answer<ImmediatelyDoneStartedTreatmentTroop>
{
    protected override Packet Reply(ImmediatelyDoneStartedTreatmentTroop request, AnswerContext context)
    {
        var hospital = context.Player.HospitalState;
        if (request.BuildingInstanceId != SampleHospital.BuildingInstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (hospital.Idle || hospital.End <= context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (TroopJobs.Realm is not { } realm || BuildingJobRules.GoldForSeconds((hospital.End - context.UtcNow).TotalSeconds, realm) is not { } gold)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        if (TroopJobs.Gold(context) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        var points = TroopJobs.Pay(context, default, gold);
        hospital.End = context.UtcNow;
        return TreatmentJobs.Reply(TreatmentJobs.Changed(context), [], points);
    }
}
