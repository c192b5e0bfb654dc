/*
 * Answers a request for one page of the player's War mails, the category ScoutReports gives its
 * mails; the base class checks the page.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

internal sealed class WarMailListAnswer : MailListAnswer<WarMailList>
{
    protected override int PageOf(WarMailList request) => request.MailPage;

    protected override MailDataRecord[] Page(SampleMailbox mailbox, int page) => mailbox.Page(MailCategoryType.War, page);
}
