using Engine.Graphics;

namespace Engine.World;

/// <summary>What draws the world and its images: the window host's device, or a recording one where there is none.</summary>
public interface IRenderDevice
{
    /// <summary>The draw calls made since the device was made: one per batch of the world, one per image drawn.</summary>
    int DrawCalls { get; }

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/> through a material's pass (-1: all passes; no material: a copy).</summary>
    void Blit(RenderTexture source, RenderTexture destination, Material? material, int pass);

    /// <summary>Renders what <paramref name="camera"/> sees into <paramref name="target"/>, whether or not the camera is enabled.</summary>
    void Render(Camera camera, RenderTexture target);

    /// <summary>Draws a batch of renderers that <paramref name="camera"/> sees, in one call.</summary>
    void DrawBatch(Camera camera, DrawBatch batch);

    /// <summary>Draws an image over the screen, in pixels from the top left.</summary>
    void DrawTexture(Graphics.Rect screenRect, RenderTexture texture);
}
