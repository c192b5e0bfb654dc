using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>One page of the player's war mails (its scouts' reports among them), newest first, with the mail counts.</summary>
internal sealed class WarMailListAnswer : Answer<WarMailList>
{
    protected override Packet Reply(WarMailList request, AnswerContext context) => request.MailPage < 0
        ? AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange)
        : new MyGameDataReply
        {
            MailDataRecords = context.Mailbox().Page(MailCategoryType.War, request.MailPage),
            UserMailInformationRecords = [context.Mailbox().Information()],
        };
}
