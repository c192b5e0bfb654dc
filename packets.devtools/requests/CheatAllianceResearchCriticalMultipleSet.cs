namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatAllianceResearchCriticalMultipleSet : Packet
{
    public long AllianceMemberInstanceId { get; set; }

    public int CheatMutiple { get; set; }
}
