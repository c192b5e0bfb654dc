namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the developer panel.</summary>
public sealed class CheatCastleShieldExpiration : CheatTactics
{
    public long CastleInstanceId { get; set; }
}
