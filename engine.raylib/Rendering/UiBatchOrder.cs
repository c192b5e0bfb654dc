using Engine.Graphics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Orders a frame's interface items so that items drawn from the same texture follow one another and go to the
/// renderer as one draw call, where no pixel can tell the difference: an item is drawn ahead of an earlier one only
/// when their drawings do not overlap. A button's panel and its label alternate textures; ordered so, the panels of a
/// row of buttons draw together, then their labels. Items under different scissors, or after a different count of
/// opaque panels, keep their runs (changing the scissor or the stencil test sends the batch anyway; mixed, the runs
/// would change them back and forth), and an item that draws through more than one texture or a state of its own
/// (<see cref="Alone"/>) joins no one.
/// </summary>
internal sealed class UiBatchOrder
{
    /// <summary>The batch of an item that shares its draw call with no other.</summary>
    public const long Alone = long.MinValue;

    // Rasterising and filtering may colour a pixel just past an item's drawing box.
    private const float Margin = 1f;

    private long[] _batches = [];
    private Rect?[] _bounds = [];
    private Rect?[] _scissors = [];
    private int[] _ranks = [];
    private Box[] _boxes = [];
    private int[] _depths = [];
    private Place[] _places = [];
    private int[] _order = [];
    private int _count = -1;

    /// <summary>
    /// The items' indices in the order to draw them. For each item, <paramref name="batches"/> tells which draw call it
    /// may share (the same value: the same call), <paramref name="bounds"/> where on the screen it draws (null:
    /// anywhere, as for a turned item), <paramref name="scissors"/> the scissor it is drawn under and
    /// <paramref name="ranks"/> how many opaque panels come before it (<see cref="UiItemCulling.PanelRanks"/>). The
    /// interface seldom changes between two frames: the same items give the order found last, without looking again.
    /// </summary>
    public ReadOnlySpan<int> Order(IReadOnlyList<long> batches, IReadOnlyList<Rect?> bounds, IReadOnlyList<Rect?> scissors, IReadOnlyList<int> ranks)
    {
        if (Take(batches, bounds, scissors, ranks))
        {
            var start = 0;
            for (var i = 1; i <= _count; i++)
            {
                if (i == _count || _scissors[i] != _scissors[start] || _ranks[i] != _ranks[start])
                {
                    OrderRun(start, i);
                    start = i;
                }
            }
        }

        return _order.AsSpan(0, _count);
    }

    /// <summary>Keeps the items' batches, bounds, scissors and ranks; false when they are those kept last.</summary>
    private bool Take(IReadOnlyList<long> batches, IReadOnlyList<Rect?> bounds, IReadOnlyList<Rect?> scissors, IReadOnlyList<int> ranks)
    {
        var count = batches.Count;
        var changed = count != _count;
        if (_batches.Length < count)
        {
            var size = Math.Max(count, _batches.Length * 2);
            Array.Resize(ref _batches, size);
            Array.Resize(ref _bounds, size);
            Array.Resize(ref _scissors, size);
            Array.Resize(ref _ranks, size);
            Array.Resize(ref _boxes, size);
            Array.Resize(ref _depths, size);
            Array.Resize(ref _places, size);
            Array.Resize(ref _order, size);
        }

        for (var i = 0; i < count; i++)
        {
            var (batch, bound, scissor, rank) = (batches[i], bounds[i], scissors[i], ranks[i]);
            if (changed || batch != _batches[i] || bound != _bounds[i] || scissor != _scissors[i] || rank != _ranks[i])
            {
                changed = true;
                (_batches[i], _bounds[i], _scissors[i], _ranks[i]) = (batch, bound, scissor, rank);
                _boxes[i] = bound is { } rect
                    ? new Box(rect.XMin - Margin, rect.YMin - Margin, rect.XMax + Margin, rect.YMax + Margin)
                    : new Box(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);
            }
        }

        _count = count;
        return changed;
    }

    /// <summary>
    /// An item's depth is the least that keeps it after every earlier item it overlaps: the same as an overlapped
    /// item of its batch (their order within the call is kept), one more than any other. Drawing by depth, and within a
    /// depth batch by batch, keeps the order of every pair that overlaps.
    /// </summary>
    private void OrderRun(int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            var depth = 0;
            var batch = _batches[i];
            var box = _boxes[i];
            var first = i;
            for (var j = start; j < i; j++)
            {
                var shared = batch != Alone && _batches[j] == batch;
                if (shared && first == i)
                {
                    first = j;
                }

                var needed = shared ? _depths[j] : _depths[j] + 1;
                if (needed > depth && box.Overlaps(_boxes[j]))
                {
                    depth = needed;
                }
            }

            _depths[i] = depth;
            _places[i] = new Place(depth, first, i);
        }

        Array.Sort(_places, start, end - start);
        for (var i = start; i < end; i++)
        {
            _order[i] = _places[i].Index;
        }
    }

    // An item's bounds grown by the margin; both grown, two boxes that touch are taken as overlapping.
    private readonly record struct Box(float XMin, float YMin, float XMax, float YMax)
    {
        public bool Overlaps(in Box other) => XMin < other.XMax && other.XMin < XMax && YMin < other.YMax && other.YMin < YMax;
    }

    // Drawn by depth, then with the batch's first item, then as listed.
    private readonly record struct Place(int Depth, int First, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other) =>
            Depth != other.Depth ? Depth.CompareTo(other.Depth)
            : First != other.First ? First.CompareTo(other.First)
            : Index.CompareTo(other.Index);
    }
}
