/*
 * Removes several bookmarks in one packet, listed by instance id.
 */
namespace Varnis.Packets;

public sealed class BookmarkRemove : Packet
{
    public long[]? InstanceIds { get; set; }
}
