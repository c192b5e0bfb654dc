using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Clears the depth buffer alone (inside the scissor, when one is set), so that each camera draws over the ones
/// before it. Raylib only clears colour and depth together, so GL's own clear is called.
/// </summary>
internal static unsafe class DepthBuffer
{
    private const uint DepthBufferBit = 0x00000100;

    private static readonly delegate* unmanaged<uint, void> GlClear = Load();

    public static void Clear()
    {
        if (GlClear != null)
        {
            Rlgl.DrawRenderBatchActive();
            GlClear(DepthBufferBit);
        }
    }

    private static delegate* unmanaged<uint, void> Load()
    {
        var clear = GlLibrary.Export("glClear");
        if (clear == 0)
        {
            Diagnostics.EngineLog.Warning("GL's clear could not be found: cameras share one depth buffer.");
        }

        return (delegate* unmanaged<uint, void>)clear;
    }
}
