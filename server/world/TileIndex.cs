using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>
/// The map objects by the square cell of tiles their anchor lies in, so that the objects around a
/// centre are found by visiting the few cells the square around it touches, never every object.
/// </summary>
internal sealed class TileIndex
{
    private const int CellTiles = 16;
    private const int CellsPerSide = (MapBounds.Size / CellTiles) + 1;

    private readonly List<MapSite>[] _cells = new List<MapSite>[CellsPerSide * CellsPerSide];

    public int Count { get; private set; }

    public void Add(MapSite site)
    {
        var cell = CellOf(site.Hex.X) + (CellsPerSide * CellOf(site.Hex.Y));
        (_cells[cell] ??= []).Add(site);
        Count++;
    }

    public void Remove(MapSite site)
    {
        if (_cells[CellOf(site.Hex.X) + (CellsPerSide * CellOf(site.Hex.Y))]?.Remove(site) == true)
        {
            Count--;
        }
    }

    /// <summary>Adds to <paramref name="found"/> every object whose anchor lies at most <paramref name="radius"/> tiles from <paramref name="centre"/> (the larger of the two coordinate differences).</summary>
    public void FindWithin(Hex centre, int radius, ICollection<MapSite> found)
    {
        var lowX = CellOf(centre.X - radius);
        var highX = CellOf(centre.X + radius);
        var lowY = CellOf(centre.Y - radius);
        var highY = CellOf(centre.Y + radius);
        for (var y = lowY; y <= highY; y++)
        {
            for (var x = lowX; x <= highX; x++)
            {
                if (_cells[x + (CellsPerSide * y)] is not { } sites)
                {
                    continue;
                }
                foreach (var site in sites)
                {
                    if (Math.Abs(site.Hex.X - centre.X) <= radius && Math.Abs(site.Hex.Y - centre.Y) <= radius)
                    {
                        found.Add(site);
                    }
                }
            }
        }
    }

    private static int CellOf(int coordinate) => Math.Clamp(coordinate, 0, MapBounds.Size) / CellTiles;
}
