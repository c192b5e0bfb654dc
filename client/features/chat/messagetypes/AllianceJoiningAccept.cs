/*
 * Builds a coloured notice of an accepted member, used for both the overview and the chat window.
 */
using Varnis.Shared;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A notice row about the alliance or a player.</summary>
public sealed class AllianceJoiningAccept(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_new_member";

    /// <summary>
    /// The accepting user goes in first and the joining user second, matching the text's
    /// placeholders.
    /// </summary>
    public override string ChatWindowMessage => Owner.DeserializeContent<ChatContentAllianceJoiningAccept>() is { } content
        ? Notice(Format("$str_chat_alliance_confirm_new_member", Safe(content.AcceptUserNickName), Safe(content.JoinUserNickName)))
        : Safe(Owner.Record.Message);
}
