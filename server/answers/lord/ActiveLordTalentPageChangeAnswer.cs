/*
 * Switches the active talent page once the requested id is found among SampleLord.PageIds; any
 * other id is refused with the state untouched.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Making one of the player's own pages the active one.</summary>
internal sealed class ActiveLordTalentPageChangeAnswer : Answer<ActiveLordTalentPageChange>
{
    protected override Packet Reply(ActiveLordTalentPageChange request, AnswerContext context)
    {
        if (!SampleLord.PageIds.Contains(request.LordTalentPageInstanceId))
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        context.Player.LordState.ActivePage = request.LordTalentPageInstanceId;
        // Built after the assignment above, and the same record is both noted as changed and sent.
        var user = context.Player.User();
        context.Changed(user, user.InstanceId);
        return new MyGameDataReply { UserDataRecords = [user] };
    }
}
