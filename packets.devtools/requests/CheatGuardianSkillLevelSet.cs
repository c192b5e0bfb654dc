namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatGuardianSkillLevelSet : Packet
{
    public long GuardianSkillInstanceId { get; set; }

    public int Level { get; set; }
}
