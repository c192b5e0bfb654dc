/*
 * Adds no data to Packet; neither party nor member is named.
 */
namespace Varnis.Packets;

public sealed class BossMonsterAPartyLeave : Packet
{
}
