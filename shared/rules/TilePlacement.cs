namespace Varnis.Shared;

/// <summary>What a tile allows to be placed on it: something, or why not.</summary>
public enum TilePlacement
{
    Placeable,
    OutOfMap,
    UnplaceableGround,
    Occupied,
}
