using Engine.Graphics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The opaque areas of one frame's interface, found by where they lie: whether one of them covers a rectangle is
/// asked of every item, and the HUD alone holds dozens of areas. An area that covers a rectangle holds its lower
/// left corner, so only the areas over that corner's cell of a coarse grid over the window are tried.
/// </summary>
internal sealed class CoverGrid
{
    private const int Columns = 8;
    private const int Rows = 8;

    private readonly List<Rect>[] _cells = new List<Rect>[Columns * Rows];
    private Rect _window;

    public CoverGrid()
    {
        for (var i = 0; i < _cells.Length; i++)
        {
            _cells[i] = [];
        }
    }

    /// <summary>Forgets every area; those added next lie over <paramref name="window"/>.</summary>
    public void Clear(Rect window)
    {
        _window = window;
        foreach (var cell in _cells)
        {
            cell.Clear();
        }
    }

    public void Add(Rect area)
    {
        var (left, right) = (Column(area.XMin), Column(area.XMax));
        var (bottom, top) = (Row(area.YMin), Row(area.YMax));
        for (var row = bottom; row <= top; row++)
        {
            for (var column = left; column <= right; column++)
            {
                _cells[(row * Columns) + column].Add(area);
            }
        }
    }

    /// <summary>Whether an area added since <see cref="Clear"/> holds all of <paramref name="rect"/>, edges included.</summary>
    public bool Covers(Rect rect)
    {
        var cell = _cells[(Row(rect.YMin) * Columns) + Column(rect.XMin)];
        for (var i = 0; i < cell.Count; i++)
        {
            var area = cell[i];
            if (area.XMin <= rect.XMin && area.YMin <= rect.YMin && area.XMax >= rect.XMax && area.YMax >= rect.YMax)
            {
                return true;
            }
        }

        return false;
    }

    private int Column(float x) => Cell(x, _window.XMin, _window.Width, Columns);

    private int Row(float y) => Cell(y, _window.YMin, _window.Height, Rows);

    // Points beyond the window (or not numbers) go to its edge cells.
    private static int Cell(float at, float from, float length, int count)
    {
        var place = length > 0f ? (at - from) / length * count : 0f;
        return place >= count ? count - 1 : place >= 1f ? (int)place : 0;
    }
}
