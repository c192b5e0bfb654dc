namespace Varnis.Client.ChatMessageTypes;

/// <summary>A call to join a rally; once the rally has left the client's rallies it reads as ended.</summary>
public abstract class RallyRequestBase(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => Owner.ContentTargetRally is null ? "$str_chat_title_ended_rally" : "$str_chat_title_rally_start";

    public override string ChatOverviewMessage => L(Owner.ContentTargetRally is null ? "$str_chat_ended_rally" : "$str_chat_hud_rally_start");

    public override string ChatWindowMessage => Owner.ContentTargetRally is { } rally ? Running(rally) : L("$str_chat_ended_rally");

    protected abstract string Running(Rally rally);
}
