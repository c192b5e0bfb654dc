/*
 * Refuses unless a treatment is still running, then has JobSpeedUp work out the new end from the
 * items and stores it as the hospital's end.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Speed-up items on the running treatment.</summary>
internal sealed class TreatmentTroopSpeedUpAnswer : Answer<TreatmentTroopSpeedUp>
{
    protected override Packet Reply(TreatmentTroopSpeedUp request, AnswerContext context)
    {
        var hospital = context.Player.HospitalState;
        if (hospital.Idle || hospital.End <= context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (JobSpeedUp.Apply(context, request.StackableInstanceId, request.UseQuantity, AccelerationTargetType.Treat, hospital.End, out var end) is { } refused)
        {
            return refused;
        }

        // Reached only when Apply gave no refusal, so a refused request leaves the end as it was.
        hospital.End = end;
        TreatmentJobs.Changed(context);
        return context.ChangedRecords();
    }
}
