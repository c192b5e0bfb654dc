/*
 * Signals entry to the map, with no position or other field.
 */
namespace Varnis.Packets;

public sealed class MapIn : Packet
{
}
