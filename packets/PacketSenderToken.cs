namespace Varnis.Packets;

/// <summary>Who sends a request: stamped on every request by the request channel.</summary>
public struct PacketSenderToken
{
    public string? DeviceHash { get; set; }

    public string? MemberId { get; set; }
}
