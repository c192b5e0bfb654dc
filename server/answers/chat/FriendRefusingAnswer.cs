using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender refuses the other player's request.</summary>
internal sealed class FriendRefusingAnswer : Answer<FriendRefusing>
{
    protected override Packet Reply(FriendRefusing request, AnswerContext context) =>
        FriendRelations.Set(context, request.UserInstanceId, static _ => FriendRelationshipType.Refused);
}
