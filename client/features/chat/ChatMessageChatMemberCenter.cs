namespace Varnis.Client;

/// <summary>The sender's membership, while the client holds it.</summary>
public sealed class ChatMessageChatMemberCenter(ChatMessage owner)
{
    public ChatMember? Active => GameManager.Required.Managers.ChatMemberManager.FindByInstanceId(owner.Record.MemberInstanceId);
}
