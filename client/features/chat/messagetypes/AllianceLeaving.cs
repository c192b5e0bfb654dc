/*
 * Builds a coloured notice naming the user who left, taken from the line's content rather than its
 * record, for both the overview and the chat window.
 */
using Varnis.Shared;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A notice row about the alliance or a player.</summary>
public sealed class AllianceLeaving(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_alliance_leave";

    public override string ChatWindowMessage => Owner.DeserializeContent<ChatContentAllianceLeaving>() is { } content
        ? Notice(Format("$str_chat_alliance_leave", Safe(content.UserName)))
        : Safe(Owner.Record.Message);
}
