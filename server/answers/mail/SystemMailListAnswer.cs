/*
 * Answers a request for one page of the player's mails in the System category, with the page check
 * and counts left to the base class.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

internal sealed class SystemMailListAnswer : MailListAnswer<SystemMailList>
{
    protected override int PageOf(SystemMailList request) => request.MailPage;

    protected override MailDataRecord[] Page(SampleMailbox mailbox, int page) => mailbox.Page(MailCategoryType.System, page);
}
