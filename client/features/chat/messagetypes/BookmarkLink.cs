/*
 * Renders a shared bookmark as link text in the chat window, and through the inherited overview in
 * the short form too.
 */
using Varnis.Data;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>A shared bookmark: the first row's title and tile.</summary>
public sealed class BookmarkLink(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_location_sharing";

    public override string ChatWindowMessage
    {
        get
        {
            // Without a row the locale text is still filled, with an empty coordinate, rather than
            // falling back to the message.
            var row = Owner.ContentTargetBookmarkRow;
            var text = Format("$str_chat_msg_location_sharing1", Safe(row?.Title), Coordinate(row?.Record.Hex));
            return "<link=\"" + ChatMessageContentType.BookmarkLink + "\"><u><color=" + ChatMessage.__LinkColor + ">" + text + "\n<color=" + ChatMessage.__LinkColor + "></color>";
        }
    }
}
