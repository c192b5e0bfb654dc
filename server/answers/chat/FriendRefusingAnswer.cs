using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender refuses the request the other player made and the sender has not taken; no request, nothing to refuse.</summary>
internal sealed class FriendRefusingAnswer : Answer<FriendRefusing>
{
    protected override Packet Reply(FriendRefusing request, AnswerContext context) => FriendRelations.Set(
        context,
        request.UserInstanceId,
        static _ => FriendRelationshipType.Refused,
        RefusalCodes.NotDoing,
        static (mine, theirs) => (theirs & FriendRelationshipType.Following) != 0 && (mine & FriendRelationshipType.Following) == 0);
}
