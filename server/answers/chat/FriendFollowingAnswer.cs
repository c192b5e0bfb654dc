using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A friend request, or the acceptance of one: the sender follows the other player.</summary>
internal sealed class FriendFollowingAnswer : Answer<FriendFollowing>
{
    protected override Packet Reply(FriendFollowing request, AnswerContext context) =>
        FriendRelations.Set(context, request.UserInstanceId, static held => (held & ~FriendRelationshipType.Refused) | FriendRelationshipType.Following, RefusalCodes.AlreadyDoing);
}
