/*
 * Changes a member's grade in three steps: ManagedMember.Find resolves sender and target or a
 * refusal, AllianceGradeRules decides, and the altered record goes out through
 * PlayerAlliance.ForMembers.
 */
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>A manager (R4 and above) gives a member of a lower grade a grade below its own.</summary>
internal sealed class AllianceChangeGradeAnswer : Answer<AllianceChangeGrade>
{
    protected override Packet Reply(AllianceChangeGrade request, AnswerContext context)
    {
        // Membership id and user id must both point to the same member; a mismatched pair matches
        // nobody.
        var (pair, refusal) = ManagedMember.Find(context, m => m.InstanceId == request.AllianceMemberInstanceId && m.UserInstanceId == request.UserInstanceId);
        if (pair is not var (sender, target))
        {
            return refusal!;
        }
        // The rule weighs three grades: the sender's, the target's present one and the requested
        // one.
        if (!AllianceGradeRules.MayGive(sender.AllianceMemberGrade, target.AllianceMemberGrade, request.ChangeGrade))
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        target.AllianceMemberGrade = request.ChangeGrade;
        PlayerAlliance.ForMembers(context, target.AllianceInstanceId, target, target.InstanceId);
        return context.ChangedRecords();
    }
}
