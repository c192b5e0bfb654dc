using Engine.Graphics;
using Engine.Objects;

namespace Engine.World;

/// <summary>
/// Something a camera draws on its object's render layer. The art is not ours: renderers carry the path of what
/// they stand for and the window host draws a placeholder shape or label in its place.
/// </summary>
public abstract class Renderer : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Among renderers at the same distance, the higher order is drawn later (on top).</summary>
    public int SortingOrder { get; set; }

    protected internal override void OnEnable() => RendererSet.Of(this).Add(this);

    protected internal override void OnDisable() => RendererSet.Of(this).Remove(this);
}
