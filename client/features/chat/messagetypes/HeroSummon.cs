using Varnis.Shared;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A player obtained a hero; shown without the notice colour.</summary>
public sealed class HeroSummon(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_hero_gain";

    public override string ChatWindowMessage => Owner.DeserializeContent<ChatContentHeroSummon>() is { } content
        ? Format("$str_chat_hero_gain", Safe(Owner.Record.Name), UnitName(content.DataKey))
        : Safe(Owner.Record.Message);
}
