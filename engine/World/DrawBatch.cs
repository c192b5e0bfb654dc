using Engine.Graphics;

namespace Engine.World;

/// <summary>
/// Renderers drawn together in one call: the same kind of renderer and placeholder shape, the same material and
/// the same render layer. Each renderer keeps its own transform and colour.
/// </summary>
public sealed class DrawBatch
{
    private readonly List<Renderer> _renderers = [];

    internal DrawBatch(Type kind, PrimitiveShape shape, Material? material, int layer) => Reset(kind, shape, material, layer);

    /// <summary>The renderer type drawn (shapes, sprites, lines or texts).</summary>
    public Type Kind { get; private set; } = null!;

    /// <summary>The placeholder shape, for a batch of shapes.</summary>
    public PrimitiveShape Shape { get; private set; }

    /// <summary>The shared material of the batch; null for renderers drawn without one.</summary>
    public Material? Material { get; private set; }

    public int Layer { get; private set; }

    /// <summary>The batch's renderers, far ones first.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    public override string ToString() => $"{Kind.Name} {Shape} {Material?.Name ?? "-"} layer {Layer} x{_renderers.Count}";

    internal void Add(Renderer renderer) => _renderers.Add(renderer);

    internal void Reset(Type kind, PrimitiveShape shape, Material? material, int layer)
    {
        Kind = kind;
        Shape = shape;
        Material = material;
        Layer = layer;
        _renderers.Clear();
    }
}
