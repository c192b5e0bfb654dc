namespace Varnis.Client.ChatMessageTypes;

/// <summary>Lines the client does not render: their message as it stands, without a title.</summary>
public sealed class Dummy(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => string.Empty;

    public override string ChatWindowMessage => Safe(Owner.Record.Message);
}
