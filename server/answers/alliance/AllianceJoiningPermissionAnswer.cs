/*
 * Turns an application into a membership by raising the existing record from R0 to R1, so its
 * instance id stays the same. The members' notice comes first, then PlayerAlliance.Enter for the
 * applicant if its player and alliance are found.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>A manager (R4 and above) lets an applicant of its alliance in as R1.</summary>
internal sealed class AllianceJoiningPermissionAnswer : Answer<AllianceJoiningPermission>
{
    protected override Packet Reply(AllianceJoiningPermission request, AnswerContext context)
    {
        var (pair, refusal) = ManagedMember.Find(context, m => m.InstanceId == request.AllianceMemberInstanceId);
        if (pair is not var (sender, target))
        {
            return refusal!;
        }
        // This test comes before the rights check, so a target that has already joined is answered
        // with the retry reason rather than NoRight.
        if (target.AllianceMemberGrade != AllianceMemberGrade.R0)
        {
            return PlayerAlliance.Retry(RetryReasonType.AllianceMemberAlreadyJoined);
        }
        if (!AllianceGradeRules.MayManage(sender.AllianceMemberGrade, target.AllianceMemberGrade))
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        target.AllianceMemberGrade = AllianceMemberGrade.R1;
        target.AllianceJoinTime = context.UtcNow;
        PlayerAlliance.ForMembers(context, target.AllianceInstanceId, target, target.InstanceId);
        // Enter needs both the player and the alliance; when either is null, the new grade and
        // join time still stand and the reply is still sent.
        if (context.World.SeededPlayer(target.UserInstanceId) is { } applicant && context.World.Map.People.FindAlliance(target.AllianceInstanceId) is { } alliance)
        {
            PlayerAlliance.Enter(context, applicant, alliance.Alliance);
        }
        return context.ChangedRecords();
    }
}
