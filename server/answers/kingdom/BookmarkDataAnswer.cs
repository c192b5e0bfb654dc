/*
 * Replies with the bookmarks the player holds, spread into a new collection so the reply does not
 * hold the live list.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>The player's whole bookmark page.</summary>
internal sealed class BookmarkDataAnswer : Answer<BookmarkData>
{
    protected override Packet Reply(BookmarkData request, AnswerContext context) =>
        new MyGameDataReply { BookmarkPageRecord = new BookmarkPageRecord { Rows = [.. context.Player.Bookmarks.Rows] } };
}
