/*
 * Takes an invitation out of the world's table and reports it as deleted, once the sender's grade
 * and the invitation's alliance have been checked.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>An R4 or R5 withdraws an invitation his own alliance sent.</summary>
internal sealed class AllianceCancelInvitationAnswer : Answer<AllianceCancelInvitation>
{
    protected override Packet Reply(AllianceCancelInvitation request, AnswerContext context)
    {
        var (alliance, refusal) = AllianceSettingChange.Sender(context, AllianceMemberGrade.R4);
        if (alliance is null)
        {
            return refusal!;
        }
        // An unknown id and another alliance's invitation get the same refusal.
        if (!context.World.AllianceInvitations.TryGetValue(request.AllianceInvitationInstanceId, out var invitation) || invitation.AllianceInstanceId != alliance.AllianceInstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        context.World.AllianceInvitations.Remove(invitation.InstanceId);
        // The record has left the table but still goes into the reply, where this flag marks it as
        // gone.
        invitation.Deleted = true;
        context.Changed(invitation, invitation.InstanceId);
        return context.ChangedRecords();
    }
}
