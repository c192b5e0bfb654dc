namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatAllianceResearchEndTimeSet : Packet
{
    public long AllianceResearchInstanceId { get; set; }

    public DateTime EndTime { get; set; }
}
