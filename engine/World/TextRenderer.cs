namespace Engine.World;

/// <summary>A text placed in the world, centred on its object.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    } = string.Empty;

    /// <summary>The height of a line in world units.</summary>
    public float FontSize
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    } = 1f;

    /// <summary>Faces the camera whatever the object's rotation.</summary>
    public bool Billboard { get; set; } = true;

    /// <summary>Wide enough for the text on one line, at any rotation (a glyph is taken as at most one line high).</summary>
    public override Bounds Bounds => BillboardBounds(FontSize * Math.Max(1, Text.Length) / 2f);
}
