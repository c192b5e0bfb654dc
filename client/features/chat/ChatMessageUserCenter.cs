namespace Varnis.Client;

/// <summary>The sender's user, while the client holds both the membership and the user.</summary>
public sealed class ChatMessageUserCenter(ChatMessage owner)
{
    public User? Active => owner.ChatMemberCenter.Active?.UserCenter.Active;
}
