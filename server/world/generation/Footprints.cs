using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>
/// Which tiles the objects placed so far cover. A footprint fits when each of its tiles is on the map,
/// on placeable ground, outside the palace zone and not yet covered; placing it covers its tiles.
/// </summary>
internal sealed class Footprints(TerrainImage terrain)
{
    private const int Stride = MapBounds.Size + 1;

    private readonly bool[] _covered = new bool[Stride * Stride];

    public bool Fits(ReadOnlySpan<Hex> tiles)
    {
        foreach (var tile in tiles)
        {
            // The last column and row are left free: the terrain picture cannot say anything about (1000, 1000).
            if (tile.X is < 1 or >= MapBounds.Size || tile.Y is < 1 or >= MapBounds.Size
                || _covered[tile.X + (Stride * tile.Y)] || MapBounds.IsPalaceZone(tile) || !terrain.IsPlaceable(tile))
            {
                return false;
            }
        }
        return true;
    }

    public bool TryPlace(ReadOnlySpan<Hex> tiles)
    {
        if (!Fits(tiles))
        {
            return false;
        }
        foreach (var tile in tiles)
        {
            _covered[tile.X + (Stride * tile.Y)] = true;
        }
        return true;
    }

    public bool IsCovered(Hex tile) => _covered[tile.X + (Stride * tile.Y)];
}
