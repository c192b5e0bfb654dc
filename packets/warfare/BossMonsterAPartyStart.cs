/*
 * Adds no data to Packet, so the start brings no settings.
 */
namespace Varnis.Packets;

public sealed class BossMonsterAPartyStart : Packet
{
}
