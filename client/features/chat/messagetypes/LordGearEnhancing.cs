/*
 * Builds a coloured notice of enhanced lord gear, used for both the overview and the chat window.
 */
using Varnis.Shared;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A notice row about the alliance or a player.</summary>
public sealed class LordGearEnhancing(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_lordgear_enchant";

    /// <summary>
    /// The content holds only a data key for the gear; a key missing from the table leaves its name
    /// empty.
    /// </summary>
    public override string ChatWindowMessage => Owner.DeserializeContent<ChatContentLordGearEnhancing>() is { } content
        ? Notice(Format("$str_chat_lordgear_enchant", Safe(Owner.Record.Name), LordGearName(content.LordGearDataKey), content.EnhancedLevel))
        : Safe(Owner.Record.Message);
}
