using System.Numerics;
using Engine.Graphics;
using Engine.Objects;

namespace Engine.UI.Rendering;

/// <summary>
/// Where the children that a layout group places lie, each with everything drawn inside it, in the group's own
/// units, as the last walk found them. While nothing inside the group has changed since, a walk under a clip visits
/// only the children that reach into the clip: a long list costs what its visible rows cost. Children that follow each
/// other down (a column, a grid) or across (a row) are found by halving.
/// </summary>
internal sealed class PlacedChildBounds
{
    private readonly List<Entry> _entries = [];
    private Key _key;
    private bool _valid;
    private Order _order;

    /// <summary>Everything drawn under the group's children, in its units; empty when nothing is.</summary>
    public Rect? Union { get; private set; }

    public bool IsValidFor(Key key) => _valid && _key == key;

    public void Invalidate() => _valid = false;

    public void Begin()
    {
        _entries.Clear();
        _valid = false;
        Union = null;
    }

    /// <summary>Adds a child that draws something within <paramref name="bounds"/>; children that draw nothing are left out.</summary>
    public void Add(SceneObject child, Rect bounds)
    {
        _entries.Add(new Entry(child, bounds));
        Union = Union is { } union ? union.Union(bounds) : bounds;
    }

    public void End(Key key)
    {
        _key = key;
        _valid = true;
        _order = OrderOf(_entries);
    }

    public int Count => _entries.Count;

    public SceneObject ChildAt(int index) => _entries[index].Child;

    /// <summary>The first child that may reach into <paramref name="view"/> (in the group's units); those before it do not.</summary>
    public int FirstReaching(Rect view) => _order switch
    {
        Order.Down => FirstNotAbove(view.YMax),
        Order.Across => FirstNotLeftOf(view.X),
        _ => 0,
    };

    /// <summary>Whether the child at <paramref name="index"/> and every later one lie past the view.</summary>
    public bool IsPast(int index, Rect view) => _order switch
    {
        Order.Down => _entries[index].Bounds.YMax < view.Y,
        Order.Across => _entries[index].Bounds.X > view.XMax,
        _ => false,
    };

    /// <summary>Whether the child at <paramref name="index"/> draws anything within the view (its edge included).</summary>
    public bool Reaches(int index, Rect view)
    {
        var bounds = _entries[index].Bounds;
        return bounds.XMax >= view.X && bounds.X <= view.XMax && bounds.YMax >= view.Y && bounds.Y <= view.YMax;
    }

    private static Order OrderOf(List<Entry> entries)
    {
        bool down = true, across = true;
        for (var i = 1; i < entries.Count && (down || across); i++)
        {
            var (before, after) = (entries[i - 1].Bounds, entries[i].Bounds);
            down &= after.Y <= before.Y && after.YMax <= before.YMax;
            across &= after.X >= before.X && after.XMax >= before.XMax;
        }

        return down ? Order.Down : across ? Order.Across : Order.Loose;
    }

    // The first entry whose bottom is not above the view's top: the bottoms of a column only fall.
    private int FirstNotAbove(float top)
    {
        var (low, high) = (0, _entries.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_entries[middle].Bounds.Y > top)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    // The first entry whose right edge is not left of the view's left edge: the right edges of a row only grow.
    private int FirstNotLeftOf(float left)
    {
        var (low, high) = (0, _entries.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_entries[middle].Bounds.XMax < left)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    /// <summary>What the bounds were found for: the walk's epoch, and the group's size, pivot and children.</summary>
    internal readonly record struct Key(int Epoch, Vector2 Size, Vector2 Pivot, int Shape);

    private readonly record struct Entry(SceneObject Child, Rect Bounds);

    private enum Order
    {
        Loose,
        Down,
        Across,
    }
}
