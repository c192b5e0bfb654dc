/*
 * Ends a finished treatment by adding its soldiers to the healthy and freeing the hospital.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Collecting a finished treatment: its soldiers join the healthy and the hospital stands idle.</summary>
internal sealed class TreatmentTroopCompletionAnswer : Answer<TreatmentTroopCompletion>
{
    protected override Packet Reply(TreatmentTroopCompletion request, AnswerContext context)
    {
        var hospital = context.Player.HospitalState;
        if (hospital.Idle)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (hospital.End > context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotFinished);
        }

        // Only the healthy count grows, as the soldiers left the wounded when the treatment began.
        // ToList makes the moves run before Clear, while the job's records are still there to
        // read.
        var healed = hospital.Records
            .Select(r => (Troop: context.Player.Army.TroopByInstanceId(r.InstanceId), r.Quantity))
            .Where(static p => p.Troop is not null)
            .Select(p => TreatmentJobs.Move(context, p.Troop!, p.Quantity, 0))
            .ToList();
        hospital.Clear();
        return TreatmentJobs.Reply(TreatmentJobs.Changed(context), healed, []);
    }
}
