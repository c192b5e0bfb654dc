using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Marks mails of the player read; a request naming a mail the player does not hold is refused whole.</summary>
internal sealed class MailReadAnswer : Answer<MailRead>
{
    protected override Packet Reply(MailRead request, AnswerContext context) =>
        OwnMailIds.Change(context, request.MailInstanceIds, static (mailbox, id) => mailbox.MarkRead(id));
}
