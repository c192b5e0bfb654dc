namespace Varnis.Client.ChatMessageTypes;

/// <summary>A typed line (also a megaphone line in its room), with its translation below once there is one.</summary>
public sealed class Plain(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => string.Empty;

    public override string ChatOverviewMessage => Safe(Owner.Record.Message);

    public override string ChatWindowMessage => Owner.IsTranslated && !string.IsNullOrEmpty(Owner.TranslatedChatMessage)
        ? Safe(Owner.Record.Message) + "\n\n" + Safe(Owner.TranslatedChatMessage)
        : Safe(Owner.Record.Message);
}
