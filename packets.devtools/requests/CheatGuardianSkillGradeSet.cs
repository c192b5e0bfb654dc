namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatGuardianSkillGradeSet : Packet
{
    public int Grade { get; set; }

    public long GuardianSkillInstanceId { get; set; }
}
