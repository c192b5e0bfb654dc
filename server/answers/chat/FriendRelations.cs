using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the relation requests share: the other player must exist and not be the sender; the sender's own record
/// toward them is what changes, and the client pairs it with theirs; a seeded other player's clients are told too.
/// A request that would leave the relation as it is, or that answers something the other player never did, is
/// refused and tells no one.
/// </summary>
internal static class FriendRelations
{
    /// <param name="change">The sender's relation toward the other player after the request, from the one held.</param>
    /// <param name="unchanged">The refusal of a request that would leave the sender's relation as it is.</param>
    /// <param name="allowed">Whether the request fits the two players' relations, the sender's and then the other's.</param>
    public static Packet Set(
        AnswerContext context,
        long other,
        Func<FriendRelationshipType, FriendRelationshipType> change,
        string unchanged,
        Func<FriendRelationshipType, FriendRelationshipType, bool>? allowed = null)
    {
        if (other == context.Player.UserId)
        {
            return AnswerContext.Refusal(RefusalCodes.OwnTarget);
        }

        if (SampleChat.UserOf(context.World, other) is not { } user)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        var chat = context.Chat();
        var mine = chat.RelationOf(context.Player.UserId, other);
        if (change(mine) == mine)
        {
            return AnswerContext.Refusal(unchanged);
        }

        if (allowed?.Invoke(mine, chat.RelationOf(other, context.Player.UserId)) == false)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }

        var record = chat.SetRelation(context.Player.UserId, user, change);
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
