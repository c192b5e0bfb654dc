/*
 * Builds a coloured notice of a change of alliance leader, used for both the overview and the chat
 * window.
 */
using Varnis.Shared;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A notice row about the alliance or a player.</summary>
public sealed class AllianceLeaderChange(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_ui_alliance_change_leader";

    /// <summary>
    /// The former leader goes in first and the new one second; the order decides who hands over to
    /// whom.
    /// </summary>
    public override string ChatWindowMessage => Owner.DeserializeContent<ChatContentAllianceLeaderChange>() is { } content
        ? Notice(Format("$str_chat_title_alliance_leader_modifying", Safe(content.BeforeLeaderUserNickname), Safe(content.ChangedLeaderUserNickname)))
        : Safe(Owner.Record.Message);
}
