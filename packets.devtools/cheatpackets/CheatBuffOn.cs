namespace Varnis.Packets.CheatPackets;

/// <summary>A developer's cheat request; sent by the developer panel.</summary>
public sealed class CheatBuffOn : Packet
{
    public long DataKey { get; set; }

    public int DurationMinutes { get; set; }

    public int DurationSeconds { get; set; }

    public long TargetInstanceId { get; set; }
}
