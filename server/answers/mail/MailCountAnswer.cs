using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The player's mail counts per category, as the kingdom scene asks for them when it opens, with the newest unread
/// mails: what came while the player was away is news, as a mail that comes during play is.
/// </summary>
internal sealed class MailCountAnswer : Answer<MailCount>
{
    protected override Packet Reply(MailCount request, AnswerContext context)
    {
        var mailbox = context.Mailbox();
        return new MyGameDataReply { MailDataRecords = mailbox.Unread(), UserMailInformationRecords = [mailbox.Information()] };
    }
}
