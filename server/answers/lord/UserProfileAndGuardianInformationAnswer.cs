using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Other players' profiles with their guardians, as the watchtower asks for the owners of the marches it lists: each
/// asked-for user the kingdom holds, with its alliance; the sample player's guardian when he is asked for (the
/// kingdom's others keep none), at most 50 users at a time.
/// </summary>
internal sealed class UserProfileAndGuardianInformationAnswer : Answer<UserProfileAndGuardianInformation>
{
    protected override Packet Reply(UserProfileAndGuardianInformation request, AnswerContext context)
    {
        var records = new RecordSet();
        var ids = (request.UserInstanceIds ?? []).Distinct().Take(UserProfileInfomationAnswer.MaxUsers).ToList();
        if (ids.Contains(context.Player.UserId))
        {
            records.Add(context.Player.User());
            records.Add(context.Player.Guardian());
            foreach (var skill in context.Player.GuardianSkills())
            {
                records.Add(skill);
            }
        }
        context.World.Map.People.AddOwnersTo(records, ids);
        return records.ToReply();
    }
}
