namespace Varnis.Shared;

/// <summary>An officer accepted a join request.</summary>
public sealed class ChatContentAllianceJoiningAccept
{
    public string? AcceptUserNickName { get; set; }
    public string? JoinUserNickName { get; set; }
}
