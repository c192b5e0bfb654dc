/*
 * Adds no data to Packet, because it singles out no squad.
 */
namespace Varnis.Packets;

public sealed class CastleAllReinforcementHeroSquadSendBack : Packet
{
}
