namespace Varnis.Shared;

/// <summary>A user left the alliance.</summary>
public sealed class ChatContentAllianceLeaving
{
    public string? AllianceName { get; set; }
    public string? UserName { get; set; }
}
