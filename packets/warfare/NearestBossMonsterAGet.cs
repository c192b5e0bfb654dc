/*
 * Adds no data to Packet, so it gives no position to search from.
 */
namespace Varnis.Packets;

public sealed class NearestBossMonsterAGet : Packet
{
}
