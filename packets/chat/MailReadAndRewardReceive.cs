/*
 * Marks the listed mails read and claims their rewards in one packet.
 */
namespace Varnis.Packets;

public sealed class MailReadAndRewardReceive : Packet
{
    public long[]? MailInstanceIds { get; set; }
}
