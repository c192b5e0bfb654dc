namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatAllianceResearchDonationTimeSet : Packet
{
    public DateTime NextChargeTime { get; set; }
}
