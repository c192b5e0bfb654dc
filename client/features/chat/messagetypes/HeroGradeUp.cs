/*
 * Builds a coloured notice of a hero's new star class, used for both the overview and the chat
 * window.
 */
using Varnis.Shared;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A notice row about the alliance or a player.</summary>
public sealed class HeroGradeUp(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_hero_upgrade";

    /// <summary>
    /// The player's name comes from the record, the hero and star class from the content.
    /// </summary>
    public override string ChatWindowMessage => Owner.DeserializeContent<ChatContentHeroGradeUp>() is { } content
        ? Notice(Format("$str_chat_hero_upgrade", Safe(Owner.Record.Name), UnitName(content.DataKey), content.StarClass))
        : Safe(Owner.Record.Message);
}
