/*
 * Means a single normal draw; the type, not a field, gives the count.
 */
namespace Varnis.Packets;

public sealed class GachaNormalOnce : Packet
{
}
