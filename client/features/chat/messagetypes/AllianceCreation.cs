/*
 * Builds a coloured notice from the alliance name in the line's content, which the inherited
 * ChatOverviewMessage returns as well.
 */
using Varnis.Shared;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A notice row about the alliance or a player.</summary>
public sealed class AllianceCreation(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_alliance_creation";

    /// <summary>
    /// Without readable content the escaped message is shown instead.
    /// </summary>
    public override string ChatWindowMessage => Owner.DeserializeContent<ChatContentAllianceCreation>() is { } content
        ? Notice(Format("$str_ui_alliance_join_chat", Safe(content.AllianceName)))
        : Safe(Owner.Record.Message);
}
