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
        (_cells[CellOf(site.Hex.X) + (CellsPerSide * CellOf(site.Hex.Y))] ??= []).Add(site);
        Count++;
    }

    /// <summary>Takes the object out of its cell; one the index does not hold changes nothing.</summary>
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
        foreach (var site in Within(centre, radius))
        {
            found.Add(site);
        }
    }

    /// <summary>
    /// The objects <see cref="FindWithin(Hex, int, ICollection{MapSite})"/> finds, walked where they lie: the viewport
    /// answer visits hundreds of them at each call and needs no list of them. Not to be walked while the index changes.
    /// </summary>
    public SitesWithin Within(Hex centre, int radius) => new(_cells, centre, radius, CellOf(centre.X - radius), CellOf(centre.X + radius), CellOf(centre.Y - radius), CellOf(centre.Y + radius));

    private static int CellOf(int coordinate) => Math.Clamp(coordinate, 0, MapBounds.Size) / CellTiles;

    /// <summary>The walk of <see cref="Within"/>, cell by cell; a cell wholly inside the square is taken without testing its objects.</summary>
    public struct SitesWithin(List<MapSite>[] cells, Hex centre, int radius, int lowX, int highX, int lowY, int highY)
    {
        private int _x = lowX - 1;
        private int _y = lowY;
        private List<MapSite>? _cell;
        private bool _wholly;
        private int _next;

        public MapSite Current { get; private set; } = null!;

        public readonly SitesWithin GetEnumerator() => this;

        public bool MoveNext()
        {
            while (true)
            {
                while (_cell is not null && _next < _cell.Count)
                {
                    var site = _cell[_next++];
                    if (_wholly || (Math.Abs(site.Hex.X - centre.X) <= radius && Math.Abs(site.Hex.Y - centre.Y) <= radius))
                    {
                        Current = site;
                        return true;
                    }
                }
                if (!NextCell())
                {
                    return false;
                }
            }
        }

        private bool NextCell()
        {
            if (++_x > highX)
            {
                (_x, _y) = (lowX, _y + 1);
            }
            if (_y > highY)
            {
                _cell = null;
                return false;
            }
            (_cell, _next) = (cells[_x + (CellsPerSide * _y)], 0);
            _wholly = Inside(_x, centre.X) && Inside(_y, centre.Y);
            return true;
        }

        private readonly bool Inside(int cell, int centreCoordinate) =>
            cell * CellTiles >= centreCoordinate - radius && (cell * CellTiles) + CellTiles - 1 <= centreCoordinate + radius;
    }
}
