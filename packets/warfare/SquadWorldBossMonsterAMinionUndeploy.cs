/*
 * Names the hero squad to undeploy by its instance id alone.
 */
namespace Varnis.Packets;

public sealed class SquadWorldBossMonsterAMinionUndeploy : Packet
{
    public long HeroSquadInstanceId { get; set; }
}
