namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatGemEvolutionDataKeySet : Packet
{
    public long[]? DataKeys { get; set; }

    public long[]? GemInstanceIds { get; set; }
}
