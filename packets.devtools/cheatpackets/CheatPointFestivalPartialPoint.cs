namespace Varnis.Packets.CheatPackets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatPointFestivalPartialPoint : Packet
{
    public long ChangePoint { get; set; }

    public long FestivalInstanceId { get; set; }

    public long PointFestivalDataKey { get; set; }
}
