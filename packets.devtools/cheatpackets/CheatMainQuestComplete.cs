namespace Varnis.Packets.CheatPackets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatMainQuestComplete : Packet
{
    public bool Complete { get; set; }

    public long InstanceId { get; set; }
}
