namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatUseReconnaissanceAvoid : CheatTactics
{
    public long CastleInstanceId { get; set; }

    public int Minute { get; set; }
}
