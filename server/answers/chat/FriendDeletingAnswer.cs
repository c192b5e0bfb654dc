/*
 * Clears only the Following flag; for a sender who follows nobody here, the value stays equal and
 * Set refuses with NotDoing.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender stops following the other player.</summary>
internal sealed class FriendDeletingAnswer : Answer<FriendDeleting>
{
    protected override Packet Reply(FriendDeleting request, AnswerContext context) =>
        FriendRelations.Set(context, request.UserInstanceId, static held => held & ~FriendRelationshipType.Following, RefusalCodes.NotDoing);
}
