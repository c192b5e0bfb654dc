namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatGuardianLevelSet : Packet
{
    public long GuardianInstanceId { get; set; }

    public int Level { get; set; }
}
