using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// An R4 or R5 invites a player of the kingdom who is in no alliance, once per alliance while the invitation lasts;
/// the invitation comes back to the sender, whose client lists the ones its alliance sent.
/// </summary>
internal sealed class AllianceSendInvitationAnswer : Answer<AllianceSendInvitation>
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(1);

    protected override Packet Reply(AllianceSendInvitation request, AnswerContext context)
    {
        var (alliance, refusal) = AllianceSettingChange.Sender(context, AllianceMemberGrade.R4);
        if (alliance is null)
        {
            return refusal!;
        }
        if (context.World.Map.People.FindUser(request.InvitedUserInstanceId) is not { AllianceInstanceId: 0 } invited)
        {
            return AnswerContext.Refusal("InvalidInvitationTarget");
        }
        if (context.World.AllianceInvitations.Values.Any(i => i.AllianceInstanceId == alliance.AllianceInstanceId && i.UserInstanceId == invited.InstanceId && i.ExpireTime > context.UtcNow))
        {
            return AnswerContext.Refusal("AlreadyInvited");
        }

        var invitation = new AllianceInvitationDataRecord
        {
            AllianceInstanceId = alliance.AllianceInstanceId,
            ExpireTime = context.UtcNow + Lifetime,
            InstanceId = context.World.NextInstanceId(),
            UserInstanceId = invited.InstanceId,
        };
        context.World.AllianceInvitations[invitation.InstanceId] = invitation;
        context.Changed(invitation, invitation.InstanceId);
        return context.ChangedRecords();
    }
}
