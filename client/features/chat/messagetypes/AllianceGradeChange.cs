/*
 * Builds a coloured notice of a member's grade change, used for both the overview and the chat
 * window.
 */
using Varnis.Shared;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A notice row about the alliance or a player.</summary>
public sealed class AllianceGradeChange(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_alliance_rank_modifying";

    /// <summary>
    /// The arguments are positional: member, old grade, new grade; swapping the grades would report
    /// the change backwards.
    /// </summary>
    public override string ChatWindowMessage => Owner.DeserializeContent<ChatContentAllianceGradeChange>() is { } content
        ? Notice(Format("$str_chat_alliance_rank_modifying", Safe(content.MemberUserName), content.BeforeGrade.ToString(), content.AfterGrade.ToString()))
        : Safe(Owner.Record.Message);
}
