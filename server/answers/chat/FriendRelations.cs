using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the relation requests share: the other player must exist and not be the sender; the sender's own record
/// toward them is what changes, and the client pairs it with theirs; a seeded other player's clients are told too.
/// </summary>
internal static class FriendRelations
{
    public static Packet Set(AnswerContext context, long other, Func<FriendRelationshipType, FriendRelationshipType> change)
    {
        if (other == context.Player.UserId)
        {
            return AnswerContext.Refusal(RefusalCodes.OwnTarget);
        }

        if (SampleChat.UserOf(context.World, other) is not { } user)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        var record = context.Chat().SetRelation(context.Player.UserId, user, change);
        context.Changed(record, record.InstanceId);
        context.Changed(user, user.InstanceId);
        if (context.World.SeededPlayer(other) is { } theirs)
        {
            context.Changed(theirs, record, record.InstanceId);
            context.Changed(theirs, context.Player.User(), context.Player.UserId);
        }

        return context.ChangedRecords();
    }
}
