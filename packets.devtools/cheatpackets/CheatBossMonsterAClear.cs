namespace Varnis.Packets.CheatPackets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatBossMonsterAClear : Packet
{
    public long InstanceId { get; set; }
}
