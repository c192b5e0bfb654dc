using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A member of an alliance takes part at the altar of blood, once; an applicant or a player outside an alliance is refused.</summary>
internal sealed class AltarOfBloodTicketAnswer : Answer<AltarOfBloodTicket>
{
    protected override Packet Reply(AltarOfBloodTicket request, AnswerContext context)
    {
        if (PlayerAlliance.Sender(context) is not { AllianceMemberGrade: >= AllianceMemberGrade.R1 })
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }

        if (context.Player.AltarOfBloodTicket)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        context.Player.AltarOfBloodTicket = true;
        context.Changed(context.Player.User(), context.Player.UserId);
        return context.ChangedRecords();
    }
}
