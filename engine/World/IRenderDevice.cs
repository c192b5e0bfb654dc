using Engine.Graphics;

namespace Engine.World;

/// <summary>What draws images for the image effects: the window host's device, or a recording one where there is none.</summary>
public interface IRenderDevice
{
    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/> through a material's pass (-1: all passes; no material: a copy).</summary>
    void Blit(RenderTexture source, RenderTexture destination, Material? material, int pass);

    /// <summary>Renders what <paramref name="camera"/> sees into <paramref name="target"/>, whether or not the camera is enabled.</summary>
    void Render(Camera camera, RenderTexture target);

    /// <summary>Draws an image over the screen, in pixels from the top left.</summary>
    void DrawTexture(Graphics.Rect screenRect, RenderTexture texture);
}
