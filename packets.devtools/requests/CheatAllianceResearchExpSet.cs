namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatAllianceResearchExpSet : Packet
{
    public long AllianceResearchInstanceId { get; set; }

    public int Exp { get; set; }
}
