using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Marks mails of the player read; a request naming a mail the player does not hold is refused whole.</summary>
internal sealed class MailReadAnswer : Answer<MailRead>
{
    protected override Packet Reply(MailRead request, AnswerContext context)
    {
        var mailbox = context.Mailbox();
        if (OwnMailIds.Check(request.MailInstanceIds, mailbox, out var ids) is { } refusal)
        {
            return refusal;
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
