namespace Varnis.Client;

/// <summary>The sides of a tile on which its neighbour also belongs to the territory.</summary>
[Flags]
public enum NeighborState
{
    None = 0,
    East = 1,
    West = 2,
    South = 4,
    North = 8,
}
