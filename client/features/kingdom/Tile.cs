using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>One tile of the kingdom map, named by its hexagon.</summary>
public sealed class Tile(Hex hex)
{
    public Hex Hex { get; } = hex;
}
