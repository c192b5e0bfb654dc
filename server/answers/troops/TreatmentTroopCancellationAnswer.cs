/*
 * Stops a running treatment, putting its soldiers back among the wounded and refunding half the
 * cost.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Cancelling the running treatment: its soldiers are wounded again and half of what it cost comes back.</summary>
internal sealed class TreatmentTroopCancellationAnswer : Answer<TreatmentTroopCancellation>
{
    protected override Packet Reply(TreatmentTroopCancellation request, AnswerContext context)
    {
        var hospital = context.Player.HospitalState;
        if (hospital.Idle || hospital.End <= context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }

        var points = TroopJobs.RefundHalf(context, hospital.Paid);
        // Soldiers whose troop record is no longer found are skipped. ToList makes the moves
        // happen here; left lazy, they would run only when the reply is built, after Clear.
        var wounded = hospital.Records
            .Select(r => (Troop: context.Player.Army.TroopByInstanceId(r.InstanceId), r.Quantity))
            .Where(static p => p.Troop is not null)
            .Select(p => TreatmentJobs.Move(context, p.Troop!, 0, p.Quantity))
            .ToList();
        hospital.Clear();
        return TreatmentJobs.Reply(TreatmentJobs.Changed(context), wounded, points);
    }
}
