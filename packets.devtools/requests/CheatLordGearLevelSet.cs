namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatLordGearLevelSet : Packet
{
    public int[]? Levels { get; set; }

    public long[]? LordGearInstanceIds { get; set; }
}
