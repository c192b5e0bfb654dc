using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Marks mails of the player read; a request naming a mail the player does not hold is refused whole.</summary>
internal sealed class MailReadAnswer : Answer<MailRead>
{
    private const int MaxMails = 100;

    protected override Packet Reply(MailRead request, AnswerContext context)
    {
        var ids = (request.MailInstanceIds ?? []).Distinct().ToArray();
        if (ids.Length is 0 or > MaxMails)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        var mailbox = context.Mailbox();
        if (!ids.All(mailbox.Holds))
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        foreach (var id in ids)
        {
            var mail = mailbox.MarkRead(id);
            context.Changed(mail, mail.InstanceId);
        }
        context.Changed(mailbox.Information(), mailbox.OwnerUserInstanceId);
        return context.ChangedRecords();
    }
}
