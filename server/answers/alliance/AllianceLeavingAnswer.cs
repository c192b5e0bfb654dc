/*
 * Ends the sender's own membership, reports the ended record to the alliance and then detaches the
 * player through PlayerAlliance.Leave.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender leaves its alliance; the leader is refused until it has handed the leadership over.</summary>
internal sealed class AllianceLeavingAnswer : Answer<AllianceLeaving>
{
    protected override Packet Reply(AllianceLeaving request, AnswerContext context)
    {
        var id = context.Player.Alliance.InstanceId;
        if (PlayerAlliance.Sender(context) is null || context.World.Map.People.FindAlliance(id) is not { } alliance)
        {
            return PlayerAlliance.Retry(RetryReasonType.AllianceMemberNotExist);
        }
        // The leader is recognised by the alliance's LeaderUserInstanceId, not by grade;
        // AllianceChangeLeaderAnswer moves that id, after which the former leader passes.
        if (alliance.Alliance.LeaderUserInstanceId == context.Player.UserId)
        {
            return PlayerAlliance.Retry(RetryReasonType.InvalidAllianceLeaderLeaving);
        }

        // Both refusals lie above, so nothing has changed when one is returned; the Sender check
        // backs the null-forgiving mark.
        var ended = context.World.AllianceMembers.End(context.Player.UserId)!;
        PlayerAlliance.ForMembers(context, id, ended, ended.InstanceId);
        PlayerAlliance.Leave(context, context.Player, alliance.Alliance);
        return context.ChangedRecords();
    }
}
