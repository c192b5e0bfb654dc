/*
 * Gives the shared mail list answer its two variable parts: the requested page number and the
 * mailbox's alliance mail for it.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

internal sealed class AllianceMailListAnswer : MailListAnswer<AllianceMailList>
{
    protected override int PageOf(AllianceMailList request) => request.MailPage;

    protected override MailDataRecord[] Page(SampleMailbox mailbox, int page) => mailbox.Page(MailCategoryType.Alliance, page);
}
