using Varnis.Data;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A rally against a castle, named by its lord: a castle rally's target is the lord's user id, not the castle's.</summary>
public sealed class RallyRequestToCastleAttack(ChatMessage owner) : RallyRequestBase(owner)
{
    protected override string Running(Rally rally) =>
        LinkC(ChatMessageContentType.RallyRequestToCastleAttack, Format("$str_chat_msg_rally_start", Safe(rally.TargetCenter.TargetUser?.Record.NickName)));
}
