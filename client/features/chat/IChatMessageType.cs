namespace Varnis.Client;

/// <summary>Turns one chat line into the texts the chat windows show.</summary>
public interface IChatMessageType
{
    /// <summary>The locale key of a notice row's title, or empty text.</summary>
    string ChatMessageSummary { get; }

    /// <summary>The one-line form of the room list and the chat preview.</summary>
    string ChatOverviewMessage { get; }

    /// <summary>The form of the chat window's row.</summary>
    string ChatWindowMessage { get; }
}
