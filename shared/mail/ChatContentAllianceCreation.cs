namespace Varnis.Shared;

/// <summary>An alliance was founded.</summary>
public sealed class ChatContentAllianceCreation
{
    public string? AllianceName { get; set; }
}
