using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Puts a new mail into a player's mailbox; the sample player's reply carries it and the mailbox's new counts.</summary>
internal static class MailDelivery
{
    public static MailDataRecord Send(AnswerContext context, long ownerUserInstanceId, MailType type, DateTime at, MailContent content)
    {
        var mailbox = context.World.Mailboxes.Of(ownerUserInstanceId);
        var mail = mailbox.Add(context.World.NextInstanceId(), type, at, content);
        if (ownerUserInstanceId == context.Player.UserId)
        {
            context.Changed(mail, mail.InstanceId);
            context.Changed(mailbox.Information(), ownerUserInstanceId);
        }

        return mail;
    }
}
