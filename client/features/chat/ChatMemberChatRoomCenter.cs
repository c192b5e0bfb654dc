namespace Varnis.Client;

/// <summary>The room of a membership, while the client holds it.</summary>
public sealed class ChatMemberChatRoomCenter(ChatMember owner)
{
    public ChatRoom? Active => GameManager.Required.Managers.ChatRoomManager.FindByInstanceId(owner.Record.RoomInstanceId);
}
