/*
 * Removes a member by ending its membership, notifying the alliance and then clearing the member's
 * own link to it. That last step has two paths, depending on whether the target has a seeded
 * player.
 */
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>A manager (R4 and above) removes a member of a lower grade from its alliance.</summary>
internal sealed class AllianceKickUserAnswer : Answer<AllianceKickUser>
{
    protected override Packet Reply(AllianceKickUser request, AnswerContext context)
    {
        // The target is picked by user id here, not by membership id as in the joining answers.
        var (pair, refusal) = ManagedMember.Find(context, m => m.UserInstanceId == request.UserInstanceId);
        if (pair is not var (sender, target))
        {
            return refusal!;
        }
        if (!AllianceGradeRules.MayManage(sender.AllianceMemberGrade, target.AllianceMemberGrade))
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        // Ending comes after the last refusal, so a refused request leaves the membership in
        // place.
        var ended = context.World.AllianceMembers.End(target.UserInstanceId)!;
        PlayerAlliance.ForMembers(context, ended.AllianceInstanceId, ended, ended.InstanceId);
        if (context.World.SeededPlayer(target.UserInstanceId) is { } kicked && context.World.Map.People.FindAlliance(ended.AllianceInstanceId) is { } alliance)
        {
            PlayerAlliance.Leave(context, kicked, alliance.Alliance);
        }
        else if (context.World.Map.People.FindUser(target.UserInstanceId) is { } user)
        {
            // Without a seeded player and a found alliance, Leave cannot run, so the link is
            // cleared directly on the map's user: id 0 and no code.
            user.AllianceInstanceId = 0;
            user.AllianceCode = null;
            context.Changed(user, user.InstanceId);
        }
        return context.ChangedRecords();
    }
}
