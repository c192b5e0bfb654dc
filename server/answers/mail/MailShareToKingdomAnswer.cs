/*
 * Shares one of the player's mails into the kingdom chat, through the same MailShares checks as
 * the alliance share.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class MailShareToKingdomAnswer : Answer<MailShareToKingdom>
{
    protected override Packet Reply(MailShareToKingdom request, AnswerContext context) => MailShares.Share(context, alliance: false, request.InstanceId);
}
