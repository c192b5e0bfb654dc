using Core;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A nickname search: 3 text elements up to the longest name (counted as a name's length is), matched literally with letter case aside (as the
/// client filters the result), at most 50 players (the seeded ones among them), the sender left out. It only reads, so nothing is noted as changed.
/// </summary>
internal sealed class UserListingAnswer : Answer<UserListing>
{
    public const int MinLength = 3;
    public const int MaxUsers = 50;

    protected override Packet Reply(UserListing request, AnswerContext context)
    {
        var text = request.Nickname ?? string.Empty;
        if (TextElements.Count(text) is < MinLength or > LordNameRules.MaxLength)
        {
            return AnswerContext.Refusal(LordRefusals.InvalidNickName);
        }

        var records = new RecordSet();
        var seeded = context.World.Players.Select(static player => player.User());
        foreach (var user in seeded.Concat(context.World.Map.People.Users).DistinctBy(static user => user.InstanceId)
                     .Where(user => user.InstanceId != context.Player.UserId && user.NickName?.Contains(text, StringComparison.OrdinalIgnoreCase) == true)
                     .OrderBy(static user => user.InstanceId)
                     .Take(MaxUsers))
        {
            records.AddUntyped(user);
        }
        return records.ToReply();
    }
}
