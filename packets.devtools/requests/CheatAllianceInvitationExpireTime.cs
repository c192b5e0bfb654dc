namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatAllianceInvitationExpireTime : Packet
{
    public long AllianceInvitationInstanceId { get; set; }

    public int ExpireMinute { get; set; }
}
