/*
 * Shares one mail with the kingdom; no target id is carried.
 */
namespace Varnis.Packets;

public sealed class MailShareToKingdom : Packet
{
    public long InstanceId { get; set; }
}
