/*
 * Renders a shared report with separate texts for the overview and the chat window.
 */
namespace Varnis.Client.ChatMessageTypes;

/// <summary>A report shared from the mailbox, named by its subject.</summary>
public sealed class MailLink(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => Owner.MailLink?.Content ?? string.Empty;

    public override string ChatOverviewMessage => Owner.MailLink is { } content
        ? Format("$str_chat_location_name_hud", Safe(content.OwnerName), L(content.ContentHud))
        : Safe(Owner.Record.Message);

    /// <summary>
    /// Names only the owner, since the report's content text is already given by
    /// ChatMessageSummary; the overview adds the localized ContentHud instead.
    /// </summary>
    public override string ChatWindowMessage => Owner.MailLink is { } content
        ? Format("$str_chat_location_name", Safe(content.OwnerName))
        : Safe(Owner.Record.Message);
}
