using System.Numerics;
using Engine.World;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The order to draw an opaque batch of planes in through an orthographic camera: where they all lie parallel (the
/// ground and the flats laid on it), the layer nearest the eye first, so that the ground under a flat fails the
/// depth test instead of being shaded and then covered. The picture stays the same: of two opaque fragments at
/// different depths the nearer shows whatever the order. Planes whose depths could meet in the depth buffer (the
/// same plane above all) form one layer and keep the batch's order, which settles which of them shows.
/// </summary>
internal sealed class NearPlanesFirst
{
    // Layers at least this many steps of a 24-bit depth buffer apart never round to one depth.
    private const float LayerGapInDepthSteps = 16f;
    private const float DepthSteps = 1 << 24;
    private const float ParallelTolerance = 1e-5f;

    private static readonly Comparer<(float Height, int Index)> ByIndex = Comparer<(float Height, int Index)>.Create(static (a, b) => a.Index.CompareTo(b.Index));

    private readonly List<(float Height, int Index)> _heights = [];
    private readonly List<Renderer> _order = [];

    /// <summary>The planes in drawing order: the batch's own where the camera or the planes do not allow another.</summary>
    public IReadOnlyList<Renderer> Order(IReadOnlyList<Renderer> planes, Camera camera)
    {
        if (planes.Count < 2 || !camera.Orthographic || Normal(planes[0]) is not { } normal)
        {
            return planes;
        }

        // Heights along the normal turned toward the eye, so that the larger is the nearer.
        var towardEye = -camera.Forward;
        var facing = Vector3.Dot(normal, towardEye);
        if (MathF.Abs(facing) < ParallelTolerance)
        {
            return planes;
        }

        normal = facing > 0f ? normal : -normal;
        _heights.Clear();
        for (var i = 0; i < planes.Count; i++)
        {
            if (Normal(planes[i]) is not { } other || Vector3.Cross(normal, other).Length() > ParallelTolerance)
            {
                return planes;
            }

            _heights.Add((Vector3.Dot(normal, planes[i].SceneObject.Position), i));
        }

        var gap = LayerGapInDepthSteps * (camera.FarClipPlane - camera.NearClipPlane) / DepthSteps * MathF.Abs(facing);
        _heights.Sort(static (a, b) => b.Height.CompareTo(a.Height));
        _order.Clear();
        var start = 0;
        for (var i = 1; i <= _heights.Count; i++)
        {
            if (i == _heights.Count || _heights[i - 1].Height - _heights[i].Height > gap)
            {
                AddLayer(planes, start, i);
                start = i;
            }
        }

        return _order;
    }

    /// <summary>Adds the planes of one layer, sorted heights <paramref name="from"/> to <paramref name="to"/>, in the batch's order.</summary>
    private void AddLayer(IReadOnlyList<Renderer> planes, int from, int to)
    {
        _heights.Sort(from, to - from, ByIndex);
        for (var i = from; i < to; i++)
        {
            _order.Add(planes[_heights[i].Index]);
        }
    }

    /// <summary>The unit normal of a plane in the world, or null for a plane flattened to a line.</summary>
    private static Vector3? Normal(Renderer plane)
    {
        var placement = plane.SceneObject.LocalToWorldMatrix;
        var normal = Vector3.Cross(Vector3.TransformNormal(Vector3.UnitZ, placement), Vector3.TransformNormal(Vector3.UnitX, placement));
        var length = normal.Length();
        return length > 0f ? normal / length : null;
    }
}
