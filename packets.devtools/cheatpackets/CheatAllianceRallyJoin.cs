namespace Varnis.Packets.CheatPackets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatAllianceRallyJoin : Packet
{
    public (long, TroopsArgument)[]? Arguments { get; set; }

    public long RallyInstanceId { get; set; }
}
