using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The player's mail counts per category, as the kingdom scene asks for them when it opens.</summary>
internal sealed class MailCountAnswer : Answer<MailCount>
{
    protected override Packet Reply(MailCount request, AnswerContext context) =>
        new MyGameDataReply { UserMailInformationRecords = [context.Mailbox().Information()] };
}
