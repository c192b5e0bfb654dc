using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Dismissing wounded soldiers: every record names a held troop and from 1 to its wounded (so a dismissal can never
/// add soldiers); they are gone. The capacity does not limit a dismissal.
/// </summary>
internal sealed class TreatmentTroopDismissalAnswer : Answer<TreatmentTroopDismissal>
{
    protected override Packet Reply(TreatmentTroopDismissal request, AnswerContext context)
    {
        if (TreatmentJobs.Wounded(context, request.Records) is not { } picked)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        var left = picked.Select(p => TreatmentJobs.Move(context, p.Troop, 0, -p.Quantity)).ToList();
        return TreatmentJobs.Reply(null, left, []);
    }
}
