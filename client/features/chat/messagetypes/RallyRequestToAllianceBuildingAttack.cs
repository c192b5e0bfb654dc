/*
 * Builds the linked chat line for a running rally on an alliance building, with an empty name when
 * the target building is missing.
 */
using Varnis.Data;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A rally against an alliance building.</summary>
public sealed class RallyRequestToAllianceBuildingAttack(ChatMessage owner) : RallyRequestBase(owner)
{
    protected override string Running(Rally rally) =>
        LinkB(ChatMessageContentType.RallyRequestToAllianceBuildingAttack, Format("$str_chat_msg_rally_start", rally.TargetCenter.TargetAllianceBuilding?.DisplayName ?? string.Empty));
}
