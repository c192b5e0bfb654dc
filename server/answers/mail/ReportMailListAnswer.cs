/*
 * Answers a request for one page of the player's mails in the Report category; the base class
 * checks the page and adds the counts.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

internal sealed class ReportMailListAnswer : MailListAnswer<ReportMailList>
{
    protected override int PageOf(ReportMailList request) => request.MailPage;

    protected override MailDataRecord[] Page(SampleMailbox mailbox, int page) => mailbox.Page(MailCategoryType.Report, page);
}
