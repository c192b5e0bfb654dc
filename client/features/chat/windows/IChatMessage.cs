namespace Varnis.Client.UI;

/// <summary>A row that shows one chat line; the list reuses a row for the same line.</summary>
public interface IChatMessage
{
    ChatMessage? ChatMessage { get; }
}
