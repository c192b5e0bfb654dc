using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>One page of a tab of the player's mails, newest first, with the mail counts; pages count from 1 (0 is the first too).</summary>
internal abstract class MailListAnswer<TRequest> : Answer<TRequest>
    where TRequest : Packet
{
    protected abstract int PageOf(TRequest request);

    protected abstract MailDataRecord[] Page(SampleMailbox mailbox, int page);

    protected sealed override Packet Reply(TRequest request, AnswerContext context)
    {
        var page = PageOf(request);
        if (page < 0)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        var mailbox = context.Mailbox();
        return new MyGameDataReply { MailDataRecords = Page(mailbox, page), UserMailInformationRecords = [mailbox.Information()] };
    }
}
