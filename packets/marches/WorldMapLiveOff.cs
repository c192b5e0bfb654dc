/*
 * Turns live world map updates off; WorldMapLiveOn is the counterpart.
 */
namespace Varnis.Packets;

public sealed class WorldMapLiveOff : Packet
{
}
