namespace Varnis.Shared;

/// <summary>A system line's content; the client shows the line's own message instead.</summary>
public sealed class ChatContentSystem
{
    public string? SystemMessage { get; set; }
}
