namespace Engine.World;

/// <summary>A text placed in the world, centred on its object.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = string.Empty;

    /// <summary>The height of a line in world units.</summary>
    public float FontSize { get; set; } = 1f;

    /// <summary>Faces the camera whatever the object's rotation.</summary>
    public bool Billboard { get; set; } = true;
}
