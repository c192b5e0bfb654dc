using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Makes the private room of the sender and the player it names.</summary>
internal sealed class PrivateChatRoomCreationAnswer : Answer<PrivateChatRoomCreation>
{
    protected override Packet Reply(PrivateChatRoomCreation request, AnswerContext context) => PrivateChatRooms.Make(context, request.UserInstanceId);
}
