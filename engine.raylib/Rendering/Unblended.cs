using Engine.World;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the world's opaque batches with blending off. An opaque colour blends to itself, yet the software renderer
/// still read and mixed the pixel under each of its fragments: most of the world's pixels (the ground, the buildings)
/// are opaque. Blending applies when the batch is drawn, so what was batched before is sent first.
/// </summary>
internal static class Unblended
{
    /// <summary>
    /// Whether every pixel the batch draws is opaque: placeholder shapes without a picture or a pattern, each of
    /// whose colours, tinted by the material's, is opaque as the window holds it.
    /// </summary>
    public static bool Suits(DrawBatch batch)
    {
        if (batch.Kind != typeof(ShapeRenderer) || batch.Material is { MainTexture: not null } or { TextureOffsets.Count: > 0 })
        {
            return false;
        }

        var tint = batch.Material?.Color ?? Graphics.Color.White;
        foreach (var renderer in batch.Renderers)
        {
            if ((((ShapeRenderer)renderer).Color * tint).ToRaylib().A != byte.MaxValue)
            {
                return false;
            }
        }

        return true;
    }

    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }
}
