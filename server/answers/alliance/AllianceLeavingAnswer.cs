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
        if (alliance.Alliance.LeaderUserInstanceId == SamplePlayer.UserInstanceId)
        {
            return PlayerAlliance.Retry(RetryReasonType.InvalidAllianceLeaderLeaving);
        }

        var ended = context.World.AllianceMembers.End(SamplePlayer.UserInstanceId)!;
        context.Player.Alliance = (0, null);
        alliance.Alliance.MemberCount--;
        context.Changed(ended, ended.InstanceId);
        context.Changed(context.Player.User(), SamplePlayer.UserInstanceId);
        context.Changed(alliance.Alliance, id);
        return context.ChangedRecords();
    }
}
