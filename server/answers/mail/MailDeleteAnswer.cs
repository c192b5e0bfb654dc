using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Deletes mails of the player; the reply's records say each is gone.</summary>
internal sealed class MailDeleteAnswer : Answer<MailDelete>
{
    protected override Packet Reply(MailDelete request, AnswerContext context)
    {
        var mailbox = context.Mailbox();
        if (OwnMailIds.Check(request.MailInstanceIds, mailbox, out var ids) is { } refusal)
        {
            return refusal;
        }
        foreach (var id in ids)
        {
            var mail = mailbox.Delete(id);
            context.Changed(mail, mail.InstanceId);
        }
        context.Changed(mailbox.Information(), mailbox.OwnerUserInstanceId);
        return context.ChangedRecords();
    }
}
