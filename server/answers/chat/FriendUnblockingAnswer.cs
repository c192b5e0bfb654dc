/*
 * Clears only the Blocking flag, leaving any follow in place; without a block nothing changes and
 * Set refuses with NotDoing.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender lifts a block.</summary>
internal sealed class FriendUnblockingAnswer : Answer<FriendUnblocking>
{
    protected override Packet Reply(FriendUnblocking request, AnswerContext context) =>
        FriendRelations.Set(context, request.UserInstanceId, static held => held & ~FriendRelationshipType.Blocking, RefusalCodes.NotDoing);
}
