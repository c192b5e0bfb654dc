using Varnis.Data;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A boss monster's position: the line's message is the text's locale key.</summary>
public sealed class BossMonsterALink(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => string.Empty;

    public override string ChatWindowMessage => LinkB(ChatMessageContentType.BossMonsterALink, Format(Owner.Record.Message ?? string.Empty, Coordinate(Owner.Hex)));
}
