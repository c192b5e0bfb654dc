/*
 * Shares one bookmark with the kingdom; no target id is carried.
 */
namespace Varnis.Packets;

public sealed class BookmarkShareToKingdom : Packet
{
    public long InstanceId { get; set; }
}
