/*
 * Turns live world map updates on; WorldMapLiveOff is the counterpart.
 */
namespace Varnis.Packets;

public sealed class WorldMapLiveOn : Packet
{
}
