/*
 * Shares one of the player's mails into the alliance chat; MailShares checks ownership and kind
 * before posting.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class MailShareToAllianceAnswer : Answer<MailShareToAlliance>
{
    protected override Packet Reply(MailShareToAlliance request, AnswerContext context) => MailShares.Share(context, alliance: true, request.InstanceId);
}
