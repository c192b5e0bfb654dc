/*
 * Builds the linked chat line for a running rally on a stronghold, named from the rally record's
 * target data key.
 */
using Varnis.Data;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A rally against a stronghold.</summary>
public sealed class RallyRequestToStrongholdAttack(ChatMessage owner) : RallyRequestBase(owner)
{
    protected override string Running(Rally rally) =>
        LinkB(ChatMessageContentType.RallyRequestToStrongholdAttack, Format("$str_chat_msg_rally_start", StrongholdName(rally.Record.TargetDataKey)));
}
