using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Removes the held bookmarks among the ids sent; the reply marks each removed row deleted.</summary>
internal sealed class BookmarkRemoveAnswer : Answer<BookmarkRemove>
{
    protected override Packet Reply(BookmarkRemove request, AnswerContext context) =>
        new MyGameDataReply { BookmarkPageRecord = new BookmarkPageRecord { Rows = context.Player.Bookmarks.Remove(request.InstanceIds ?? []) } };
}
