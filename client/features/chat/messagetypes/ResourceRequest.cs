/*
 * Turns a resource request's content into chat text, choosing between a link that names the
 * resource and a plain completed line.
 */
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A member asks for resources; a filled request no longer links.</summary>
public sealed class ResourceRequest(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_resource_request";

    /// <summary>
    /// Without usable content, the stored message is shown through Safe instead.
    /// </summary>
    public override string ChatOverviewMessage => Content is { } content
        ? content.Completed
            ? L("$str_ui_msg_hud_chatting_resource_request_complete")
            : Format("<link=\"" + ChatMessageContentType.ResourceRequest + "\">" + L("$str_ui_msg_hud_chatting_resource_request") + "</link>", L(UiHelper.GetResourceLocaleKey(content.Record!.ResourceType)))
        : Safe(Owner.Record.Message);

    /// <summary>
    /// An open request extends the overview text with a second line in the system colour.
    /// </summary>
    public override string ChatWindowMessage => Content is { } content
        ? content.Completed
            ? L("$str_ui_msg_chatting_resource_request_complete")
            : ChatOverviewMessage + "\n<color=" + ChatMessage.__SystemColor + ">" + L("$str_chat_participate_touch") + "</color></link>"
        : Safe(Owner.Record.Message);

    /// <summary>
    /// Content without a record counts as none, so the overview can read Record.ResourceType
    /// directly.
    /// </summary>
    private ChatContentResourceRequest? Content => Owner.DeserializeContent<ChatContentResourceRequest>() is { Record: not null } content ? content : null;
}
