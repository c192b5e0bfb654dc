namespace Varnis.Shared;

/// <summary>A member was expelled.</summary>
public sealed class ChatContentAllianceKickUser
{
    public string? KickedUserName { get; set; }
}
