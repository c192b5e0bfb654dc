namespace Varnis.Client;

/// <summary>The member's user, while the client holds it.</summary>
public sealed class ChatMemberUserCenter(ChatMember owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
}
