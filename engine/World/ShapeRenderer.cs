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

    /// <summary>What the host prints beside the shape in place of the model's name (the game's name of the thing shown); empty for none.</summary>
    public string Caption { get; set; } = string.Empty;

    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    } = Vector3.One;

    /// <summary>The drawn shape's box: a plane is flat, a sphere as wide as <see cref="Size"/>'s x every way, a cylinder as wide as x both ways.</summary>
    public override Bounds Bounds
    {
        get
        {
            var size = Size;
            var drawn = Shape switch
            {
                PrimitiveShape.Plane => size with { Y = 0f },
                PrimitiveShape.Sphere => new Vector3(size.X),
                PrimitiveShape.Cylinder => size with { Z = size.X },
                _ => size,
            };
            return Bounds.Transformed(Vector3.Zero, drawn, SceneObject.LocalToWorldMatrix);
        }
    }
}
