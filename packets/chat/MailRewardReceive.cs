/*
 * Claims the rewards of the listed mails, with no read request.
 */
namespace Varnis.Packets;

public sealed class MailRewardReceive : Packet
{
    public long[]? MailInstanceIds { get; set; }
}
