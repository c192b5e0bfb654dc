/*
 * Builds a coloured notice naming the kicked user for both the overview and the chat window, or
 * shows the escaped message when the content yields no object.
 */
using Varnis.Shared;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A notice row about the alliance or a player.</summary>
public sealed class AllianceKickUser(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_alliance_expulsion";

    public override string ChatWindowMessage => Owner.DeserializeContent<ChatContentAllianceKickUser>() is { } content
        ? Notice(Format("$str_chat_alliance_expulsion", Safe(content.KickedUserName)))
        : Safe(Owner.Record.Message);
}
