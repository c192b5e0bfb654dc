using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Reads mails of the player and collects the rewards of those whose rewards can still be collected.</summary>
internal sealed class MailReadAndRewardReceiveAnswer : Answer<MailReadAndRewardReceive>
{
    protected override Packet Reply(MailReadAndRewardReceive request, AnswerContext context)
    {
        var read = OwnMailIds.Change(context, request.MailInstanceIds, static (mailbox, id) => mailbox.MarkRead(id));
        if (read.Error)
        {
            return read;
        }
        var mailbox = context.Mailbox();
        return MailRewards.Collect(context, mailbox, [.. request.MailInstanceIds!.Distinct().Where(id => MailRewards.Refusal(mailbox.Find(id)!, context.UtcNow) is null)]);
    }
}
