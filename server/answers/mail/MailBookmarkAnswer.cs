using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Sets or takes off the bookmark of mails of the player.</summary>
internal sealed class MailBookmarkAnswer : Answer<MailBookmark>
{
    protected override Packet Reply(MailBookmark request, AnswerContext context)
    {
        var mailbox = context.Mailbox();
        if (OwnMailIds.Check(request.MailInstanceIds, mailbox, out var ids) is { } refusal)
        {
            return refusal;
        }
        foreach (var id in ids)
        {
            var mail = mailbox.SetBookmark(id, request.Bookmark);
            context.Changed(mail, mail.InstanceId);
        }
        context.Changed(mailbox.Information(), mailbox.OwnerUserInstanceId);
        return context.ChangedRecords();
    }
}
