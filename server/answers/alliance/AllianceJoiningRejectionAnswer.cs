/*
 * Turns an applicant away by ending its R0 membership record. The checks match those of
 * AllianceJoiningPermissionAnswer, but here the record is removed from the memberships and the
 * ended record is reported twice: through ForMembers and to the applicant.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>A manager (R4 and above) turns an applicant of its alliance away: the application ends.</summary>
internal sealed class AllianceJoiningRejectionAnswer : Answer<AllianceJoiningRejection>
{
    protected override Packet Reply(AllianceJoiningRejection request, AnswerContext context)
    {
        var (pair, refusal) = ManagedMember.Find(context, m => m.InstanceId == request.AllianceMemberInstanceId);
        if (pair is not var (sender, target))
        {
            return refusal!;
        }
        // Only R0 may pass, as ending a higher grade here would skip the PlayerAlliance.Leave step
        // that a kick performs.
        if (target.AllianceMemberGrade != AllianceMemberGrade.R0)
        {
            return PlayerAlliance.Retry(RetryReasonType.AllianceMemberAlreadyJoined);
        }
        if (!AllianceGradeRules.MayManage(sender.AllianceMemberGrade, target.AllianceMemberGrade))
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        // The ended record is kept because both notices below carry it and its alliance id.
        var ended = context.World.AllianceMembers.End(target.UserInstanceId)!;
        PlayerAlliance.ForMembers(context, ended.AllianceInstanceId, ended, ended.InstanceId);
        if (context.World.SeededPlayer(target.UserInstanceId) is { } applicant)
        {
            // This overload names the applicant, so the change is noted for that player and not
            // for the sender.
            context.Changed(applicant, ended, ended.InstanceId);
        }
        return context.ChangedRecords();
    }
}
