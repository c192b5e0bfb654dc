/*
 * Names the one moving reinforcement squad to send back by instance id.
 */
namespace Varnis.Packets;

public sealed class CastleMovingReinforcementHeroSquadSendBack : Packet
{
    public long HeroSquadInstanceId { get; set; }
}
