/*
 * Adds no data to Packet, so the party is not named.
 */
namespace Varnis.Packets;

public sealed class BossMonsterAPartyDisband : Packet
{
}
