/*
 * Pairs the hex to attack with the troops to send there.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class SquadWorldBossMonsterAMinionAttack : Packet
{
    public Hex TargetHex { get; set; }

    public TroopsArgument TroopsArgument { get; set; }
}
