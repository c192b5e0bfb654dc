namespace Varnis.Packets.CheatPackets;

/// <summary>A developer's cheat request; sent by the developer panel.</summary>
public sealed class CheatBuffOff : Packet
{
    public long DataKey { get; set; }

    public long TargetInstanceId { get; set; }
}
