using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Copies of one shape, each placed by its own transform and in its own colour, as one list of vertices with one
/// list of triangles, so that all of them draw in a single call. The copies are given again in order every frame; a
/// copy given as it was the last time writes nothing, and the copies that changed since the last upload are kept
/// as one span.
/// </summary>
internal sealed class MergedShapes(UnitShape unit)
{
    private const int FirstCapacity = 8;

    private (Matrix4x4 Transform, Raylib_cs.Color Color)[] _placed = [];
    private Vector3[] _positions = [];
    private Raylib_cs.Color[] _colors = [];
    private ushort[] _triangles = [];
    private int _written;

    /// <summary>The most copies one list holds: its corners must stay within 16-bit indices.</summary>
    public int MaxCount { get; } = (ushort.MaxValue + 1) / unit.Corners.Count;

    public int Count { get; private set; }

    /// <summary>How many copies the lists have room for; it grows as more are given, up to <see cref="MaxCount"/>.</summary>
    public int Capacity => _placed.Length;

    public int CornersEach => unit.Corners.Count;

    public int TrianglesEach => unit.Triangles.Count / 3;

    /// <summary>The copies written since <see cref="MarkUploaded"/>, from the first to the one after the last; empty when none.</summary>
    public (int From, int To) Changed { get; private set; }

    /// <summary>Every copy's corners, <see cref="CornersEach"/> a copy, for all the room there is.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions;

    public ReadOnlySpan<Raylib_cs.Color> Colors => _colors;

    /// <summary>Every copy's triangles over <see cref="Positions"/>, for all the room there is.</summary>
    public ReadOnlySpan<ushort> Triangles => _triangles;

    /// <summary>Starts this frame's copies; what the last frame gave stays to compare with.</summary>
    public void Clear() => Count = 0;

    /// <summary>The next copy; false, adding nothing, when the lists hold <see cref="MaxCount"/> already.</summary>
    public bool Add(in Matrix4x4 transform, Raylib_cs.Color color)
    {
        if (Count == MaxCount)
        {
            return false;
        }

        var slot = Count++;
        if (slot == Capacity)
        {
            Grow();
        }

        if (slot < _written && _placed[slot].Transform == transform && Same(_placed[slot].Color, color))
        {
            return true;
        }

        _placed[slot] = (transform, color);
        var first = slot * CornersEach;
        var corners = unit.Corners;
        for (var i = 0; i < corners.Count; i++)
        {
            _positions[first + i] = Vector3.Transform(corners[i], transform);
        }

        Array.Fill(_colors, color, first, CornersEach);
        _written = Math.Max(_written, slot + 1);
        Changed = Changed.From == Changed.To ? (slot, slot + 1) : (Math.Min(Changed.From, slot), Math.Max(Changed.To, slot + 1));
        return true;
    }

    /// <summary>What changed is on the renderer now.</summary>
    public void MarkUploaded() => Changed = default;

    private static bool Same(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private void Grow()
    {
        var capacity = Math.Min(MaxCount, Math.Max(FirstCapacity, Capacity * 2));
        Array.Resize(ref _placed, capacity);
        Array.Resize(ref _positions, capacity * CornersEach);
        Array.Resize(ref _colors, capacity * CornersEach);
        var triangles = unit.Triangles;
        var from = _triangles.Length / triangles.Count;
        Array.Resize(ref _triangles, capacity * triangles.Count);
        for (var copy = from; copy < capacity; copy++)
        {
            var offset = copy * CornersEach;
            for (var i = 0; i < triangles.Count; i++)
            {
                _triangles[(copy * triangles.Count) + i] = (ushort)(offset + triangles[i]);
            }
        }
    }
}
