using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Saves a bookmark of a map tile; a tile already marked has its bookmark replaced, a full page refuses a new tile.</summary>
internal sealed class BookmarkAddAnswer : Answer<BookmarkAdd>
{
    protected override Packet Reply(BookmarkAdd request, AnswerContext context)
    {
        if (!MapBounds.IsOnMap(request.Hex))
        {
            return AnswerContext.Refusal(BookmarkRefusals.OutsideTheMap);
        }

        var row = context.Player.Bookmarks.Add(context.World.NextInstanceId(), request.Hex, request.TeamType, request.Title, context.UtcNow);
        return row is null
            ? AnswerContext.Refusal(BookmarkRefusals.Full)
            : new MyGameDataReply { BookmarkPageRecord = new BookmarkPageRecord { Rows = [row] } };
    }
}
