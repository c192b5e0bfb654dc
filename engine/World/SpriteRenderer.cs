using System.Numerics;

namespace Engine.World;

/// <summary>Draws a sprite, named by its resource path, as a flat placeholder quad; a billboard always faces the camera.</summary>
public sealed class SpriteRenderer : Renderer
{
    public string Sprite { get; set; } = string.Empty;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool Billboard { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
