using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Sets or takes off the bookmark of mails of the player.</summary>
internal sealed class MailBookmarkAnswer : Answer<MailBookmark>
{
    protected override Packet Reply(MailBookmark request, AnswerContext context) =>
        OwnMailIds.Change(context, request.MailInstanceIds, (mailbox, id) => mailbox.SetBookmark(id, request.Bookmark));
}
