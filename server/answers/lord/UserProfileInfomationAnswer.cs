using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Other players' profiles: each asked-for user the kingdom holds, with its alliance, at most 50 at a time.</summary>
internal sealed class UserProfileInfomationAnswer : Answer<UserProfileInfomation>
{
    public const int MaxUsers = 50;

    protected override Packet Reply(UserProfileInfomation request, AnswerContext context)
    {
        var records = new RecordSet();
        var ids = (request.UserInstanceIds ?? []).Distinct().Take(MaxUsers).ToList();
        if (ids.Contains(context.Player.UserId))
        {
            records.Add(context.Player.User());
        }
        context.World.Map.People.AddOwnersTo(records, ids);
        return records.ToReply();
    }
}
