using System.Numerics;
using Engine.Graphics;

namespace Engine.World;

/// <summary>
/// What one camera draws this frame: the renderers in its view, far ones first (then by sorting order), gathered
/// into batches of the same kind, shape, material and layer, so that the draw calls grow with the kinds in view and
/// not with the objects. A batch takes its place at its farthest member; the depth test keeps solid shapes right
/// whatever the order of the batches.
/// </summary>
public sealed class WorldDrawList
{
    private readonly List<Renderer> _collected = [];
    private readonly List<(Renderer Renderer, float Distance)> _ordered = [];
    private readonly List<DrawBatch> _batches = [];
    private readonly List<DrawBatch> _spare = [];
    private readonly Dictionary<(Type Kind, PrimitiveShape Shape, Material? Material, int Layer), DrawBatch> _byKey = [];

    /// <summary>The renderers in view (world texts included) with their distance along the camera's forward axis, far ones first.</summary>
    public IReadOnlyList<(Renderer Renderer, float Distance)> Ordered => _ordered;

    /// <summary>The batches of the renderers in view but the world texts.</summary>
    public IReadOnlyList<DrawBatch> Batches => _batches;

    public void Build(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        _collected.Clear();
        camera.CollectRenderers(_collected);
        _ordered.Clear();
        var eye = camera.SceneObject.Position;
        var forward = camera.Forward;
        foreach (var renderer in _collected)
        {
            _ordered.Add((renderer, Vector3.Dot(renderer.SceneObject.Position - eye, forward)));
        }

        _ordered.Sort(static (a, b) =>
        {
            var byDistance = b.Distance.CompareTo(a.Distance);
            return byDistance != 0 ? byDistance : a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        });

        _spare.AddRange(_batches);
        _batches.Clear();
        _byKey.Clear();
        foreach (var (renderer, _) in _ordered)
        {
            // World texts are drawn with the labels, over the batches.
            if (renderer is TextRenderer)
            {
                continue;
            }

            var key = KeyOf(renderer);
            if (!_byKey.TryGetValue(key, out var batch))
            {
                batch = Take(key);
                _byKey[key] = batch;
                _batches.Add(batch);
            }

            batch.Add(renderer);
        }
    }

    private static (Type, PrimitiveShape, Material?, int) KeyOf(Renderer renderer) =>
        (renderer.GetType(), renderer is ShapeRenderer shape ? shape.Shape : default, renderer.DrawnMaterials is [var first, ..] ? first : null, renderer.SceneObject.Layer);

    private DrawBatch Take((Type Kind, PrimitiveShape Shape, Material? Material, int Layer) key)
    {
        if (_spare.Count == 0)
        {
            return new DrawBatch(key.Kind, key.Shape, key.Material, key.Layer);
        }

        var batch = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        batch.Reset(key.Kind, key.Shape, key.Material, key.Layer);
        return batch;
    }
}
