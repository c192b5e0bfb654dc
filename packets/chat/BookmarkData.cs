/*
 * Asks for bookmark data; the packet adds no fields of its own.
 */
namespace Varnis.Packets;

public sealed class BookmarkData : Packet
{
}
