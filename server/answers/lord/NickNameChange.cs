using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The checks of a rename, on the normalized name: the shared name rules, then no other player of the kingdom, seeded
/// or generated, by that name (<see cref="KingdomNames"/>). The accepted name is what the player's record shows.
/// </summary>
internal static class NickNameChange
{
    public static MyGameDataReply? Check(AnswerContext context, string? requested, out string name)
    {
        name = LordNameRules.Normalize(requested);
        if (!LordNameRules.IsAllowed(name))
        {
            return AnswerContext.Refusal(LordRefusals.InvalidNickName);
        }
        return KingdomNames.IsLordNameTaken(context.World, name, context.Player.UserId) ? AnswerContext.Refusal(LordRefusals.NickNameTaken) : null;
    }

    public static MyGameDataReply Rename(AnswerContext context, string name, MyGameDataReply paid)
    {
        context.Player.LordState.NickName = name;
        var user = context.Player.User();
        context.Changed(user, user.InstanceId);
        paid.UserDataRecords = [user];
        return paid;
    }
}
