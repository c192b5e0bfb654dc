namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatConstructionWorkerActiveTimeSet : Packet
{
    public int AddMinute { get; set; }

    public long ConstructionWorkerInstanceId { get; set; }
}
