using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Reads mails of the player and collects the rewards of those whose rewards can still be collected.</summary>
internal sealed class MailReadAndRewardReceiveAnswer : Answer<MailReadAndRewardReceive>
{
    protected override Packet Reply(MailReadAndRewardReceive request, AnswerContext context)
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
        return MailRewards.Collect(context, mailbox, [.. ids.Where(id => MailRewards.Refusal(mailbox.Find(id)!, context.UtcNow) is null)]);
    }
}
