namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatAllianceResearchLevelSet : Packet
{
    public long AllianceResearchInstanceId { get; set; }

    public int Level { get; set; }
}
