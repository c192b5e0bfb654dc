namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the VIP cheat window.</summary>
public sealed class CheatVipDailyTimeReset : Packet
{
    public DateTime VipDailyTime { get; set; }
}
