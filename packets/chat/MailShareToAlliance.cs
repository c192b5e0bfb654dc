/*
 * Shares one mail with the alliance; no target id is carried.
 */
namespace Varnis.Packets;

public sealed class MailShareToAlliance : Packet
{
    public long InstanceId { get; set; }
}
