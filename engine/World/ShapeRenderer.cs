using System.Numerics;

namespace Engine.World;

/// <summary>Draws a model, named by its resource path, as a coloured placeholder shape of the given local size.</summary>
public sealed class ShapeRenderer : Renderer
{
    public PrimitiveShape Shape
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    /// <summary>The model's resource path; the host may print it beside the shape.</summary>
    public string Model { get; set; } = string.Empty;

    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    } = Vector3.One;

    public override Bounds Bounds =>
        Bounds.Transformed(Vector3.Zero, Shape == PrimitiveShape.Plane ? Size with { Y = 0f } : Size, SceneObject.LocalToWorldMatrix);
}
