/*
 * Shares one bookmark with the alliance; no target id is carried.
 */
namespace Varnis.Packets;

public sealed class BookmarkShareToAlliance : Packet
{
    public long InstanceId { get; set; }
}
