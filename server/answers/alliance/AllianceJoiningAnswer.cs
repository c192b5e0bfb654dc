using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The sender joins an alliance: at once as R1 where anyone may join, else as an R0 applicant waiting for permission.
/// A player already in an alliance or already applying is refused.
/// </summary>
internal sealed class AllianceJoiningAnswer : Answer<AllianceJoining>
{
    protected override Packet Reply(AllianceJoining request, AnswerContext context)
    {
        if (context.Player.Alliance.InstanceId != 0 || context.World.AllianceMembers.Find(context.Player.UserId) is not null)
        {
            return PlayerAlliance.Retry(RetryReasonType.AllianceMemberAlreadyJoined);
        }
        if (context.World.Map.People.FindAlliance(request.AllianceInstanceId) is not { } alliance)
        {
            return PlayerAlliance.Retry(RetryReasonType.AllianceNotExist);
        }

        var grade = AllianceGradeRules.JoiningGrade(alliance.Alliance.RecruitType);
        var membership = context.World.AllianceMembers.Start(context.Player.UserId, request.AllianceInstanceId, grade, context.UtcNow, context.Player.Ids.Membership);
        PlayerAlliance.ForMembers(context, request.AllianceInstanceId, membership, membership.InstanceId);
        if (grade == Data.AllianceMemberGrade.R0)
        {
            // The managers list an applicant by its user.
            PlayerAlliance.ForMembers(context, request.AllianceInstanceId, context.Player.User(), context.Player.UserId);
        }
        else
        {
            PlayerAlliance.Enter(context, alliance.Alliance);
        }
        return context.ChangedRecords();
    }
}
