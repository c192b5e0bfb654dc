using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The leader dissolves the alliance once no member above R0 is left besides him: the alliance is gone, its
/// applicants' and the leader's memberships end. A grade below R5 is refused for its grade, an R5 who does not lead
/// for not leading.
/// </summary>
internal sealed class AllianceDissolutionAnswer : Answer<AllianceDissolution>
{
    protected override Packet Reply(AllianceDissolution request, AnswerContext context)
    {
        var id = context.Player.Alliance.InstanceId;
        if (PlayerAlliance.Sender(context) is not { } sender || context.World.Map.People.FindAlliance(id) is not { } alliance)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }
        if (sender.AllianceMemberGrade < AllianceMemberGrade.R5)
        {
            return AnswerContext.Refusal(AllianceSettingChange.LowGrade);
        }
        if (alliance.Alliance.LeaderUserInstanceId != context.Player.UserId)
        {
            return AnswerContext.Refusal("InvalidDissolutionAllianceNoLeader");
        }

        var members = context.World.AllianceMembers.Of(context.World, id);
        if (members.Any(m => m.UserInstanceId != context.Player.UserId && m.AllianceMemberGrade > AllianceMemberGrade.R0)
            || context.World.Map.People.MembersOf(id).Any())
        {
            return AnswerContext.Refusal("InvalidDissolutionAllianceHasMember");
        }

        foreach (var member in members.ToList())
        {
            if (context.World.AllianceMembers.End(member.UserInstanceId) is { } ended)
            {
                context.Changed(ended, ended.InstanceId);
            }
        }

        context.World.Map.People.RemoveAlliance(id);
        alliance.Alliance.Deleted = true;
        alliance.Alliance.MemberCount = 0;
        context.Player.Alliance = (0, null);
        context.Changed(alliance.Alliance, id);
        context.Changed(context.Player.User(), context.Player.UserId);
        return context.ChangedRecords();
    }
}
