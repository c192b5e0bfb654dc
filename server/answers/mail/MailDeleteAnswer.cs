using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Deletes mails of the player; the reply's records say each is gone.</summary>
internal sealed class MailDeleteAnswer : Answer<MailDelete>
{
    protected override Packet Reply(MailDelete request, AnswerContext context) =>
        OwnMailIds.Change(context, request.MailInstanceIds, static (mailbox, id) => mailbox.Delete(id));
}
