using Engine.Graphics;
using Engine.Loop;
using Engine.Objects;

namespace Engine.World;

/// <summary>
/// Something a camera draws on its object's render layer. The art is not ours: renderers carry the path of what
/// they stand for and the window host draws a placeholder shape or label in its place.
/// </summary>
public abstract class Renderer : Behaviour, ISpatialMember
{
    private static readonly Shader DefaultShader = Shader.Find("Standard");
    private static readonly InstanceSlot<SpatialIndex<Renderer>> Index = new(static _ => new SpatialIndex<Renderer>(static r => r.Bounds));

    private IReadOnlyList<Material> _sharedMaterials = [];
    private Material[]? _materials;

    public Color Color { get; set; } = Color.White;

    /// <summary>The materials set where the object is built, shared with other renderers.</summary>
    public IReadOnlyList<Material> SharedMaterials
    {
        get => _sharedMaterials;
        set
        {
            _sharedMaterials = value ?? [];
            _materials = null;
        }
    }

    /// <summary>This renderer's own copies of its materials, made on first use (one plain material when none is set).</summary>
    public IReadOnlyList<Material> Materials =>
        _materials ??= _sharedMaterials.Count == 0 ? [new Material(DefaultShader)] : [.. _sharedMaterials.Select(m => new Material(m))];

    public Material Material => Materials[0];

    /// <summary>What is drawn: the renderer's own copies once made, the shared materials until then (making no copy).</summary>
    public IReadOnlyList<Material> DrawnMaterials => _materials ?? _sharedMaterials;

    /// <summary>Among renderers at the same distance, the higher order is drawn later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The box in the world that what this renderer draws lies within.</summary>
    public abstract Bounds Bounds { get; }

    int ISpatialMember.SpatialSlot { get; set; } = -1;

    internal static SpatialIndex<Renderer> IndexOf(Component component) => Index.Of(component.SceneObject.Instance);

    protected internal override void OnEnable() => IndexOf(this).Add(this);

    protected internal override void OnDisable() => IndexOf(this).Remove(this);

    /// <summary>Tells the view index that the drawn box changed (a size, a shape, a point).</summary>
    protected void BoundsChanged() => AttachedObject?.MarkMoved();

    /// <summary>The box of a billboard, which may face any way: the cube around its sphere.</summary>
    protected Bounds BillboardBounds(float radius)
    {
        var scale = SceneObject.LossyScale;
        var r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return Bounds.FromCenter(SceneObject.Position, new System.Numerics.Vector3(2f * r));
    }
}
