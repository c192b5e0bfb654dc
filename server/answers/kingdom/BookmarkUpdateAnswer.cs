/*
 * Hands the new kind and title to the player's bookmarks, whose Update gives back the changed row
 * or null; null becomes the NotFound refusal, and success sends that row alone.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Changes a held bookmark's kind and title.</summary>
internal sealed class BookmarkUpdateAnswer : Answer<BookmarkUpdate>
{
    protected override Packet Reply(BookmarkUpdate request, AnswerContext context) =>
        context.Player.Bookmarks.Update(request.InstanceId, request.NewTeamType, request.NewTitle) is { } row
            ? new MyGameDataReply { BookmarkPageRecord = new BookmarkPageRecord { Rows = [row] } }
            : AnswerContext.Refusal(BookmarkRefusals.NotFound);
}
