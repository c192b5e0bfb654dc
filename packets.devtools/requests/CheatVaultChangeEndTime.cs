namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatVaultChangeEndTime : Packet
{
    public long InstanceId { get; set; }

    public int Seconds { get; set; }
}
