using System.Numerics;
using Engine.Graphics;

namespace Engine.UI.Rendering;

/// <summary>
/// One graphic to draw: where on the screen (pixels, lower-left origin), its final colour (colour, tint and the
/// groups' opacity), the clip rectangle of the masks above it, and the pixels per unit to scale text and borders.
/// The renderer reads the rest from the graphic itself (an image's sprite and fill, a label's runs).
/// </summary>
/// <remarks>A turned graphic is drawn as <see cref="ScreenRect"/> turned by <see cref="Rotation"/> about <see cref="RotationPivot"/>.</remarks>
public readonly record struct UiDrawItem(Graphic Graphic, Rect ScreenRect, Color Color, Rect? Clip, Vector2 Scale, Canvas Canvas)
{
    /// <summary>Degrees counter-clockwise on the screen; 0 for an upright graphic.</summary>
    public float Rotation { get; init; }

    /// <summary>The screen point the graphic turns about (its pivot).</summary>
    public Vector2 RotationPivot { get; init; }

    /// <summary>The graphic's rectangle's size in its own units, as the walk found it (zero where not given).</summary>
    public Vector2 Size { get; init; }
}
