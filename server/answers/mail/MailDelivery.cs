using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Puts a new mail into a player's mailbox; a seeded player's clients hear of it and of the mailbox's new counts,
/// the sender's in the reply itself.
/// </summary>
internal static class MailDelivery
{
    public static MailDataRecord Send(AnswerContext context, long ownerUserInstanceId, MailType type, DateTime at, MailContent content)
    {
        var mailbox = context.World.Mailboxes.Of(ownerUserInstanceId);
        var mail = mailbox.Add(context.World.NextInstanceId(), type, at, content);
        if ((ownerUserInstanceId == context.Player.UserId ? context.Player : context.World.SeededPlayer(ownerUserInstanceId)) is { } owner)
        {
            context.Changed(owner, mail, mail.InstanceId);
            context.Changed(owner, mailbox.Information(), ownerUserInstanceId);
        }

        return mail;
    }
}
