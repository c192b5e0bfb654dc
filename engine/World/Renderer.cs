using Engine.Graphics;
using Engine.Objects;

namespace Engine.World;

/// <summary>
/// Something a camera draws on its object's render layer. The art is not ours: renderers carry the path of what
/// they stand for and the window host draws a placeholder shape or label in its place.
/// </summary>
public abstract class Renderer : Behaviour
{
    private static readonly Shader DefaultShader = Shader.Find("Standard");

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

    protected internal override void OnEnable() => EnabledSet<Renderer>.Of(this).Add(this);

    protected internal override void OnDisable() => EnabledSet<Renderer>.Of(this).Remove(this);
}
