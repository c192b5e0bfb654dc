namespace Varnis.Shared;

/// <summary>A user joined the alliance.</summary>
public sealed class ChatContentAllianceJoining
{
    public string? AllianceName { get; set; }
    public string? UserName { get; set; }
}
