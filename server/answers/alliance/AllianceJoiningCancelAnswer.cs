/*
 * Withdraws an application by ending the sender's membership record, which serves for applicants
 * and members alike; grade R0 tells an application from a joined membership.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender withdraws its own application; a membership that is not the sender's application is refused.</summary>
internal sealed class AllianceJoiningCancelAnswer : Answer<AllianceJoiningCancel>
{
    protected override Packet Reply(AllianceJoiningCancel request, AnswerContext context)
    {
        // The lookup goes by user and the requested id must then match, so an outdated id cannot
        // end a newer application.
        if (context.World.AllianceMembers.Find(context.Player.UserId) is not { } membership || membership.InstanceId != request.AllianceMemberInstanceId)
        {
            return PlayerAlliance.Retry(RetryReasonType.AllianceMemberNotExist);
        }
        if (membership.AllianceMemberGrade != AllianceMemberGrade.R0)
        {
            return PlayerAlliance.Retry(RetryReasonType.AllianceMemberAlreadyJoined);
        }

        // Find has just returned this user's membership, hence the null-forgiving mark.
        var ended = context.World.AllianceMembers.End(context.Player.UserId)!;
        context.Changed(ended, ended.InstanceId);
        return context.ChangedRecords();
    }
}
