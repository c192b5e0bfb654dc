/*
 * Carries a member id and device hash, either possibly null, and two flags defaulting to false.
 */
namespace Varnis.Packets;

public sealed class Login : Packet
{
    public bool Admin { get; set; }

    public string? DeviceHash { get; set; }

    public string? MemberId { get; set; }

    public bool Reset { get; set; }
}
