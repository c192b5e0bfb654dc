/*
 * Marks a free normal draw by type alone; no fields are added.
 */
namespace Varnis.Packets;

public sealed class GachaNormalFree : Packet
{
}
