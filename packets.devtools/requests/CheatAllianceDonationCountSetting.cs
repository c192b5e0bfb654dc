namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the research donation window.</summary>
public sealed class CheatAllianceDonationCountSetting : Packet
{
    public int DonationCount { get; set; }
}
