using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>An alliance with its mark, its memberships (applications included) and the players behind them; a deleted or unknown alliance is refused.</summary>
internal sealed class AllianceAllInformationAnswer : Answer<AllianceAllInformation>
{
    protected override Packet Reply(AllianceAllInformation request, AnswerContext context)
    {
        var world = context.World;
        if (world.Map.People.FindAlliance(request.AllianceInstanceId) is not { } found || found.Alliance.Deleted)
        {
            return PlayerAlliance.Retry(RetryReasonType.AllianceNotExist);
        }

        var members = world.AllianceMembers.Of(world, request.AllianceInstanceId);
        var users = new List<UserDataRecord>(world.Map.People.MembersOf(request.AllianceInstanceId));
        if (members.Any(static m => m.UserInstanceId == SamplePlayer.UserInstanceId))
        {
            users.Insert(0, context.Player.User());
        }

        return new MyGameDataReply
        {
            AllianceDataRecords = [found.Alliance],
            AllianceMarkDataRecords = [found.Mark],
            AllianceMemberDataRecords = [.. members],
            UserDataRecords = [.. users],
        };
    }
}
