/*
 * Carries only the hex to scout; no troops are given.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class SquadWorldBossMonsterAMinionScout : Packet
{
    public Hex TargetHex { get; set; }
}
