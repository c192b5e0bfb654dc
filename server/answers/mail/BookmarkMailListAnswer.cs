/*
 * Answers a request for one page of the player's bookmarked mails; the base class refuses negative
 * pages and adds the counts.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

internal sealed class BookmarkMailListAnswer : MailListAnswer<BookmarkMailList>
{
    protected override int PageOf(BookmarkMailList request) => request.MailPage;

    protected override MailDataRecord[] Page(SampleMailbox mailbox, int page) => mailbox.BookmarkPage(page);
}
