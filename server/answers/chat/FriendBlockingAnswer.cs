/*
 * Adds the Blocking flag and keeps the others, so a follow survives a block; if already set, Set
 * sees no change and refuses.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender blocks the other player.</summary>
internal sealed class FriendBlockingAnswer : Answer<FriendBlocking>
{
    protected override Packet Reply(FriendBlocking request, AnswerContext context) =>
        FriendRelations.Set(context, request.UserInstanceId, static held => held | FriendRelationshipType.Blocking, RefusalCodes.AlreadyDoing);
}
