namespace Varnis.Client.ChatMessageTypes;

/// <summary>A system line: the locale text of its message, as a notice.</summary>
public sealed class System(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_ui_common_system";

    public override string ChatWindowMessage => Notice(L(Owner.Record.Message));
}
