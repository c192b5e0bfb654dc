using Varnis.Data;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A shared position: a locale text filled with the locale texts of its parameters.</summary>
public sealed class HexLink(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_location_sharing";

    public override string ChatOverviewMessage => Owner.HexLink is { } content
        ? LinkA(ChatMessageContentType.HexLink, Format(content.Message ?? string.Empty, Array.ConvertAll(content.Parameters ?? [], static key => (object?)L(key))))
        : Safe(Owner.Record.Message);
}
