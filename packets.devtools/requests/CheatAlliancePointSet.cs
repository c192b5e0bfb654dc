namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatAlliancePointSet : Packet
{
    public long AllianceInstanceId { get; set; }

    public int Point { get; set; }
}
