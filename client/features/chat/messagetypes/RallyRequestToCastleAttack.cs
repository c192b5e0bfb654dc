using Varnis.Data;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A rally against a castle, named by its lord.</summary>
public sealed class RallyRequestToCastleAttack(ChatMessage owner) : RallyRequestBase(owner)
{
    protected override string Running(Rally rally)
    {
        var castle = Managers?.CastleManager.FindByInstanceId(rally.Record.TargetInstanceId);
        var lord = castle is null ? null : Managers?.UserManager.FindByInstanceId(castle.Record.UserInstanceId);
        return LinkC(ChatMessageContentType.RallyRequestToCastleAttack, Format("$str_chat_msg_rally_start", Safe(lord?.Record.NickName)));
    }
}
