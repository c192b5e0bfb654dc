namespace Varnis.Packets.CheatPackets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatRewardFlagSet : Packet
{
    public bool Flag { get; set; }

    public (string, long)[]? RewardInfos { get; set; }
}
