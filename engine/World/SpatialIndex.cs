using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Objects;

namespace Engine.World;

/// <summary>
/// The enabled components of one kind in one world (renderers, colliders) with their world boxes in a bounding
/// volume tree, so that a view or a ray visits the few it may touch instead of all of them. Queries answer in the
/// order the components were enabled, as a scan of the enabled list would.
/// </summary>
/// <remarks>
/// Keeping the tree exact costs little: a query first checks the instance's move counter, and only when something
/// moved does it visit the objects that moved (and what hangs under them) for entries whose box was taken before,
/// re-take those boxes and refit the tree; a camera panning over a still map visits no entry. When too much moved to
/// be told object by object, or one object holds two entries, it walks every entry instead. Components enabled since the last build are kept in a short list beside the tree
/// and disabled ones leave a hole. Once these grow past a share of the whole, the components enabled since the last
/// full build get a second tree of their own, so that a growing world (a crowd of marches bound ten a frame) pays for
/// what it added; the whole tree is rebuilt only once the second outgrows the first, or the holes grow past their share.
/// </remarks>
internal sealed class SpatialIndex<T>
    where T : Component, ISpatialMember
{
    private const int LeafSize = 4;
    private const int MinimumSlack = 32;

    // Flat boxes (ground panels, tiles) would otherwise give rays grazing their plane a zero-width slab.
    private const float Margin = 1e-3f;

    private readonly Func<T, Bounds> _measure;
    private readonly Dictionary<SceneObject, int> _slotsByObject = [];
    private int _members;
    private readonly List<SceneObject> _moved = [];
    private readonly Stack<SceneObject> _under = new();
    private int _sharedObjects;
    private readonly List<Entry> _entries = [];
    private readonly List<int> _loose = [];
    private readonly List<(long Order, T Item)> _found = [];
    private Node[] _nodes = [];
    private int[] _leafEntries = [];

    // Beside the leaf entries: the box centre along the axis a node splits on, the key its entries are sorted by.
    private float[] _sortKeys = [];

    private int _nodeCount;

    // The entries before this slot are in the first tree, rooted at node 0; those after it up to the first loose one
    // in the second tree, rooted at the first node after the first tree's.
    private int _builtEntries;
    private int _firstTreeNodes;
    private int _firstTreeLeaves;
    private int _holes;
    private long _nextOrder;
    private long _seenMove = -1;
    private TransformChanges? _changes;

    public SpatialIndex(Func<T, Bounds> measure)
    {
        _measure = measure;
    }

    /// <summary>How many times the whole tree was built.</summary>
    internal int FullBuilds { get; private set; }

    public void Add(T item)
    {
        if (item.SpatialSlot >= 0)
        {
            return;
        }

        _changes ??= item.SceneObject.Changes;
        item.SpatialSlot = _entries.Count;
        _members++;

        // A place left for a hole (see Remove) is taken over; a live one means the object holds two entries.
        ref var listed = ref CollectionsMarshal.GetValueRefOrAddDefault(_slotsByObject, item.SceneObject, out var known);
        if (known && _entries[listed].Item is not null)
        {
            _sharedObjects++;
        }
        else
        {
            listed = _entries.Count;
        }

        _loose.Add(_entries.Count);
        _entries.Add(new Entry(item, _nextOrder++, _measure(item).Expand(Margin), _changes.Latest));

        // Before the first query every entry is loose, so holes go without building a tree: an index nobody queries
        // (a world that is never drawn) would otherwise grow by every enable for ever.
        if (_nodeCount == 0 && _holes > Math.Max(MinimumSlack, _members))
        {
            DropHoles();
        }
    }

    public void Remove(T item)
    {
        var slot = item.SpatialSlot;
        if (slot < 0)
        {
            return;
        }

        item.SpatialSlot = -1;
        _members--;
        _entries[slot] = _entries[slot] with { Item = null };
        _holes++;

        // With the holes past the slack the next query builds the whole again, and the look-up with it: till then
        // the object's place may stay, a hole to the walk under moved objects. A crowd switched off leaves thousands
        // of entries in one frame, each a search of the look-up.
        if (_holes > Slack && _sharedObjects == 0)
        {
            return;
        }

        // One look-up: an object holding two entries is seldom, and its other entry's place is put back.
        if (!_slotsByObject.Remove(item.SceneObject, out var byObject))
        {
            _sharedObjects--;
        }
        else if (byObject != slot)
        {
            _slotsByObject[item.SceneObject] = byObject;
            _sharedObjects--;
        }
    }

    /// <summary>Adds the members whose boxes meet the view, in the order they were enabled.</summary>
    public void Query(in ViewVolume view, List<T> into)
    {
        Refresh();
        _found.Clear();
        var test = new ViewTest(view);
        Walk(ref test);
        Deliver(into);
    }

    /// <summary>Adds the members whose boxes the ray meets within <paramref name="maxDistance"/>, in the order they were enabled.</summary>
    public void Query(Ray ray, float maxDistance, List<T> into)
    {
        Refresh();
        _found.Clear();
        var test = new RayTest(ray.Origin, Vector3.One / ray.Direction, maxDistance);
        Walk(ref test);
        Deliver(into);
    }

    private void Walk<TTest>(ref TTest test)
        where TTest : struct, IBoxTest
    {
        if (_nodeCount > 0)
        {
            Span<int> stack = stackalloc int[64];
            var depth = 0;
            if (_nodeCount > _firstTreeNodes)
            {
                stack[depth++] = _firstTreeNodes;
            }

            stack[depth++] = 0;
            while (depth > 0)
            {
                ref readonly var node = ref _nodes[stack[--depth]];
                if (!test.Meets(node.Box))
                {
                    continue;
                }

                if (node.Count > 0)
                {
                    for (var i = node.Start; i < node.Start + node.Count; i++)
                    {
                        Consider(_leafEntries[i], ref test);
                    }
                }
                else
                {
                    stack[depth++] = node.Right;
                    stack[depth++] = node.Left;
                }
            }
        }

        foreach (var loose in _loose)
        {
            Consider(loose, ref test);
        }
    }

    private void Consider<TTest>(int slot, ref TTest test)
        where TTest : struct, IBoxTest
    {
        var entry = _entries[slot];
        if (entry.Item is { } item && test.Meets(entry.Box))
        {
            _found.Add((entry.Order, item));
        }
    }

    private void Deliver(List<T> into)
    {
        if (_found.Count > 1)
        {
            _found.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        }

        foreach (var (_, item) in _found)
        {
            into.Add(item);
        }
    }

    // How many holes and loose entries the tree bears before it is built again.
    private int Slack => Math.Max(MinimumSlack, _members / 8);

    private void Refresh()
    {
        var slack = Slack;
        if (_holes + _loose.Count > slack)
        {
            // Holes only a full build drops; a second tree as large as the first no longer saves work.
            if (_holes * 2 > slack || _entries.Count - _builtEntries > _builtEntries)
            {
                Rebuild();
                return;
            }

            BuildSecondTree();
        }

        if (_changes is null || _changes.Latest == _seenMove)
        {
            return;
        }

        _moved.Clear();
        var moved = _sharedObjects == 0 && WalkPays() && _changes.TryGetMovedSince(_seenMove, _moved) ? RetakeUnderMoved() : RetakeAll();
        _seenMove = _changes.Latest;
        if (moved)
        {
            Refit();
        }
    }

    // A walk from the moved objects visits one object a move at least, and a pass over the entries looks at each once:
    // with moves for half the entries or more (a crowd of marches walking, each carrying its collider), the pass
    // costs less than the walk, which would give up on its budget and make the pass after all.
    private bool WalkPays() => (_changes!.Latest - _seenMove) * 2 < _entries.Count;

    private bool RetakeAll()
    {
        var moved = false;
        for (var i = 0; i < _entries.Count; i++)
        {
            moved |= Retake(i);
        }

        return moved;
    }

    // Walks what hangs under each moved object once, however often it moved. The walk stops once it has visited
    // as many objects as the index has entries: past that a pass over the entries costs less (many moving objects
    // with deep trees under them, each tree met again for every moved object in it).
    private bool RetakeUnderMoved()
    {
        var moved = false;
        var budget = _entries.Count;
        for (var j = 0; j < _moved.Count; j++)
        {
            // The log holds one entry a change, in order: an object that moved again is walked at its last move.
            var root = _moved[j];
            if (root.OwnMove != _seenMove + 1 + j)
            {
                continue;
            }

            _under.Push(root);
            while (_under.TryPop(out var under))
            {
                if (--budget < 0)
                {
                    _under.Clear();
                    return RetakeAll() | moved;
                }

                if (_slotsByObject.TryGetValue(under, out var slot))
                {
                    moved |= Retake(slot);
                }

                // A child holding no component, nor anything below it, has no entry to retake.
                var children = under.ChildSpan;
                for (var i = 0; i < children.Length; i++)
                {
                    if (under.ChildHolds(i))
                    {
                        _under.Push(children[i]);
                    }
                }
            }
        }

        return moved;
    }

    // Takes the entry's box again if its object (or a parent) moved after the box was taken.
    private bool Retake(int slot)
    {
        ref var entry = ref CollectionsMarshal.AsSpan(_entries)[slot];
        if (entry.Item is not { } item || !item.SceneObject.MovedSince(entry.Taken))
        {
            return false;
        }

        entry = entry with { Box = _measure(item).Expand(Margin), Taken = _changes!.Latest };
        return true;
    }

    private void Rebuild()
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Item is { } item && entry.Taken < item.SceneObject.LatestMove)
            {
                _entries[i] = entry with { Box = _measure(item).Expand(Margin), Taken = _changes!.Latest };
            }
        }

        // Without holes every slot and the look-up by object stand as they are.
        if (_holes > 0)
        {
            DropHoles();
        }

        _loose.Clear();
        _seenMove = _changes?.Latest ?? -1;

        // Kept from one rebuild to the next: a panning camera enables and disables renderers often.
        if (_leafEntries.Length < _entries.Count)
        {
            _leafEntries = new int[_entries.Count];
            _sortKeys = new float[_entries.Count];
        }

        for (var i = 0; i < _entries.Count; i++)
        {
            _leafEntries[i] = i;
        }

        var nodes = Math.Max(1, 2 * ((_entries.Count / LeafSize) + 1));
        if (_nodes.Length < nodes)
        {
            _nodes = new Node[nodes];
        }

        _nodeCount = 0;
        if (_entries.Count > 0)
        {
            Build(0, _entries.Count, 0);
        }

        _builtEntries = _entries.Count;
        _firstTreeNodes = _nodeCount;
        _firstTreeLeaves = _entries.Count;
        FullBuilds++;
    }

    // Builds the tree of the live entries enabled since the last full build after the first tree's nodes and leaves.
    // Their boxes may be stale: the moves since are retaken and refitted after, as for the first tree.
    private void BuildSecondTree()
    {
        _loose.Clear();
        if (_leafEntries.Length < _entries.Count)
        {
            var length = Math.Max(_entries.Count, _leafEntries.Length * 2);
            Array.Resize(ref _leafEntries, length);
            _sortKeys = new float[length];
        }

        var leaves = _firstTreeLeaves;
        for (var i = _builtEntries; i < _entries.Count; i++)
        {
            if (_entries[i].Item is not null)
            {
                _leafEntries[leaves++] = i;
            }
        }

        _nodeCount = _firstTreeNodes;
        if (leaves > _firstTreeLeaves)
        {
            Build(_firstTreeLeaves, leaves - _firstTreeLeaves, 0);
        }
    }

    // Keeps the live entries in their order, numbered again, all of them loose; the tree, if any, is out of date after.
    private void DropHoles()
    {
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Item is not null)
            {
                _entries[kept++] = _entries[i];
            }
        }

        _entries.RemoveRange(kept, _entries.Count - kept);
        _builtEntries = 0;
        _slotsByObject.Clear();
        _sharedObjects = 0;
        _loose.Clear();
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i].Item!.SpatialSlot = i;
            if (!_slotsByObject.TryAdd(_entries[i].Item!.SceneObject, i))
            {
                _sharedObjects++;
            }

            _loose.Add(i);
        }

        _holes = 0;
    }

    private int Build(int start, int count, int depth)
    {
        var index = _nodeCount++;
        if (index >= _nodes.Length)
        {
            Array.Resize(ref _nodes, _nodes.Length * 2);
        }

        var box = BoxOf(start, count);
        if (count <= LeafSize || depth >= 48)
        {
            _nodes[index] = new Node(box, start, count, -1, -1);
            return index;
        }

        var size = box.Size;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        // Each centre taken once, then split as plain numbers: a crowd of marches brings thousands of members, whose
        // centres a comparison would take again at every step.
        for (var i = start; i < start + count; i++)
        {
            _sortKeys[i] = _entries[_leafEntries[i]].Box.Center[axis];
        }

        var half = count / 2;
        SplitAt(start, start + count - 1, start + half);
        var left = Build(start, half, depth + 1);
        var right = Build(start + half, count - half, depth + 1);
        _nodes[index] = new Node(box, start, 0, left, right);
        return index;
    }

    // Puts the entries with the lower centres before `middle` and the higher after it, neither side in order: a split
    // needs no more, and a full sort at every level made a rebuild cost n·log²n where this costs n·log n.
    private void SplitAt(int low, int high, int middle)
    {
        var keys = _sortKeys;
        while (high - low > 8)
        {
            var pivot = MedianOfThree(keys[low], keys[low + ((high - low) / 2)], keys[high]);
            var i = low;
            var j = high;
            while (i <= j)
            {
                while (keys[i] < pivot)
                {
                    i++;
                }

                while (keys[j] > pivot)
                {
                    j--;
                }

                if (i <= j)
                {
                    Swap(i++, j--);
                }
            }

            if (middle <= j)
            {
                high = j;
            }
            else if (middle >= i)
            {
                low = i;
            }
            else
            {
                return;
            }
        }

        for (var i = low + 1; i <= high; i++)
        {
            for (var j = i; j > low && keys[j - 1] > keys[j]; j--)
            {
                Swap(j - 1, j);
            }
        }
    }

    private static float MedianOfThree(float a, float b, float c) => Math.Max(Math.Min(a, b), Math.Min(Math.Max(a, b), c));

    private void Swap(int a, int b)
    {
        (_sortKeys[a], _sortKeys[b]) = (_sortKeys[b], _sortKeys[a]);
        (_leafEntries[a], _leafEntries[b]) = (_leafEntries[b], _leafEntries[a]);
    }

    /// <summary>Children come after their parents, so one backward pass refits every box from its leaves.</summary>
    private void Refit()
    {
        for (var i = _nodeCount - 1; i >= 0; i--)
        {
            ref var node = ref _nodes[i];
            node = node with { Box = node.Count > 0 ? BoxOf(node.Start, node.Count) : _nodes[node.Left].Box.Encapsulate(_nodes[node.Right].Box) };
        }
    }

    private Bounds BoxOf(int start, int count)
    {
        var box = _entries[_leafEntries[start]].Box;
        for (var i = start + 1; i < start + count; i++)
        {
            box = box.Encapsulate(_entries[_leafEntries[i]].Box);
        }

        return box;
    }

    private interface IBoxTest
    {
        bool Meets(in Bounds box);
    }

    private readonly struct ViewTest(ViewVolume view) : IBoxTest
    {
        public bool Meets(in Bounds box) => view.Intersects(box);
    }

    private readonly struct RayTest(Vector3 origin, Vector3 inverseDirection, float maxDistance) : IBoxTest
    {
        public bool Meets(in Bounds box) => box.IntersectsRay(origin, inverseDirection, maxDistance);
    }

    private readonly record struct Entry(T? Item, long Order, Bounds Box, long Taken);

    private readonly record struct Node(Bounds Box, int Start, int Count, int Left, int Right);
}
