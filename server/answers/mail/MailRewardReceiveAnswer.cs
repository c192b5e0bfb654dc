using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Collects the rewards of mails of the player; one mail already collected or past its period refuses the whole request.</summary>
internal sealed class MailRewardReceiveAnswer : Answer<MailRewardReceive>
{
    protected override Packet Reply(MailRewardReceive request, AnswerContext context)
    {
        var mailbox = context.Mailbox();
        if (OwnMailIds.Check(request.MailInstanceIds, mailbox, out var ids) is { } refusal)
        {
            return refusal;
        }
        foreach (var id in ids)
        {
            if (MailRewards.Refusal(mailbox.Find(id)!, context.UtcNow) is { } reason)
            {
                return AnswerContext.Refusal(reason);
            }
        }
        return MailRewards.Collect(context, mailbox, ids);
    }
}
