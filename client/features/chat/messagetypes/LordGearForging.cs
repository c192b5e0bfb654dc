/*
 * Builds a coloured notice of forged lord gear, combining the player's name from the record with
 * the gear's table name, for both the overview and the chat window; unreadable content shows the
 * escaped message.
 */
using Varnis.Shared;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A notice row about the alliance or a player.</summary>
public sealed class LordGearForging(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_lordgear_production";

    public override string ChatWindowMessage => Owner.DeserializeContent<ChatContentLordGearForging>() is { } content
        ? Notice(Format("$str_chat_lordgear_production", Safe(Owner.Record.Name), LordGearName(content.LordGearDataKey)))
        : Safe(Owner.Record.Message);
}
