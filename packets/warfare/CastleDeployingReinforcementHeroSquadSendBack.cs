/*
 * Names the one deploying reinforcement squad to send back by instance id.
 */
namespace Varnis.Packets;

public sealed class CastleDeployingReinforcementHeroSquadSendBack : Packet
{
    public long HeroSquadInstanceId { get; set; }
}
