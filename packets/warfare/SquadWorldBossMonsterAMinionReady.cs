/*
 * Pairs an instance id with troops; no target hex is given yet.
 */
namespace Varnis.Packets;

public sealed class SquadWorldBossMonsterAMinionReady : Packet
{
    public long BossMonsterAInstanceId { get; set; }

    public TroopsArgument TroopsArgument { get; set; }
}
