/*
 * Hands over the leadership by changing three records together: the two memberships and the
 * alliance. They must agree, since the grades drive the rights checks while AllianceLeavingAnswer
 * tells the leader by LeaderUserInstanceId.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>The leader hands the leadership to another member: that member becomes R5 and the leader R4.</summary>
internal sealed class AllianceChangeLeaderAnswer : Answer<AllianceChangeLeader>
{
    protected override Packet Reply(AllianceChangeLeader request, AnswerContext context)
    {
        var (pair, refusal) = ManagedMember.Find(context, m => m.InstanceId == request.AllianceMemberInstanceId);
        if (pair is not var (sender, target))
        {
            return refusal!;
        }
        // The alliance is looked up before anything is written, so a missing one refuses the
        // request with both grades untouched.
        if (!AllianceGradeRules.MayHandOver(sender.AllianceMemberGrade, target.AllianceMemberGrade)
            || context.World.Map.People.FindAlliance(context.Player.Alliance.InstanceId) is not { } alliance)
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        // The three writes come before the notices below, so each record is passed on in its final
        // state. Leaving out LeaderUserInstanceId would keep the former leader, now R4, from
        // leaving.
        target.AllianceMemberGrade = AllianceMemberGrade.R5;
        sender.AllianceMemberGrade = AllianceMemberGrade.R4;
        alliance.Alliance.LeaderUserInstanceId = target.UserInstanceId;
        var id = alliance.Alliance.AllianceInstanceId;
        PlayerAlliance.ForMembers(context, id, target, target.InstanceId);
        PlayerAlliance.ForMembers(context, id, sender, sender.InstanceId);
        PlayerAlliance.ForMembers(context, id, alliance.Alliance, id);
        return context.ChangedRecords();
    }
}
