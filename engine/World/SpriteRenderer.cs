using System.Numerics;

namespace Engine.World;

/// <summary>Draws a sprite, named by its resource path, as a flat placeholder quad; a billboard always faces the camera.</summary>
public sealed class SpriteRenderer : Renderer
{
    public string Sprite { get; set; } = string.Empty;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    } = Vector2.One;

    public bool Billboard
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override Bounds Bounds =>
        Billboard ? BillboardBounds(Size.Length() / 2f) : Bounds.Transformed(Vector3.Zero, new Vector3(Size, 0f), SceneObject.LocalToWorldMatrix);
}
