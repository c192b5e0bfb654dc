namespace Varnis.Packets;

/// <summary>A developer's request to set the player's alliance donation count; only a server in developer mode answers it.</summary>
public sealed class CheatAllianceDonationCountSetting : Packet
{
    public int DonationCount { get; set; }
}
