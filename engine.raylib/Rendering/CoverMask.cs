using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Keeps what a window's opaque panels will hide from being drawn at all. The software renderer cannot drop what
/// is drawn before an opaque panel itself while the window has a depth buffer, so each pixel under a panel was
/// shaded and blended by the world, the interface behind and the panel in turn. Before the frame's drawing, each
/// large opaque rectangle of the interface marks its whole pixels in the stencil buffer with its rank in drawing
/// order (the later over the earlier); what is drawn before the rectangle of rank k then passes only where no
/// rectangle of rank k or above lies, and from the last rectangle on the test is off. The world, drawn before the
/// whole interface, is kept from the smaller opaque rectangles too: they are drawn once into the stencil's top bit,
/// which only the world tests. Raylib neither clears nor tests the stencil buffer, so GL's own calls are used;
/// without a stencil buffer every test passes. With the covers turned off in the settings
/// (<see cref="Engine.Hosting.ProcessTuning.OpaqueCovers"/>) the interface hands it no rectangle, and it calls nothing.
/// </summary>
internal static unsafe class CoverMask
{
    // GL's own numbers for what the calls below name (raylib gives these calls no names of its own).
    private const uint StencilBufferBit = 0x00000400;
    private const uint StencilTest = 0x0B90;
    private const uint GreaterOrEqual = 0x0206;
    private const uint AllBits = 0xFF;
    private const uint Always = 0x0207;
    private const uint Keep = 0x1E00;
    private const uint Replace = 0x1E01;

    // The covers' ranks take the low bits; the top one marks what only the world may not draw over.
    private const int WorldBit = 0x80;
    private const uint RankBits = 0x7F;

    private static readonly Gl? Calls = Gl.Load();

    /// <summary>
    /// Marks the covers' pixels, lowest rank first, and the pixels between the window edges of
    /// <paramref name="worldHiders"/>; the drawing that follows passes only outside them all, until
    /// <see cref="Reveal"/>.
    /// </summary>
    public static void Begin(IReadOnlyList<(int X, int Y, int Width, int Height)> covers, IReadOnlyList<(float Left, float Top, float Right, float Bottom)> worldHiders)
    {
        if ((covers.Count == 0 && worldHiders.Count == 0) || Calls is not { } gl)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        gl.ClearStencil(0);
        gl.Clear(StencilBufferBit);
        for (var i = 0; i < covers.Count; i++)
        {
            var (x, y, width, height) = covers[i];
            Rl.BeginScissorMode(x, y, width, height);
            gl.ClearStencil(i + 1);
            gl.Clear(StencilBufferBit);
            Rl.EndScissorMode();
        }

        gl.ClearStencil(0);
        gl.Enable(StencilTest);
        if (worldHiders.Count > 0)
        {
            MarkWorldHiders(gl, worldHiders);
        }

        gl.StencilFunc(GreaterOrEqual, 0, AllBits);
    }

    /// <summary>
    /// Sets the top bit under the rectangles, drawn as raylib draws them so that exactly their pixels are marked, with
    /// the colours left alone: one draw call, where a clear under a scissor each would cost the renderer's state
    /// saved and restored every time.
    /// </summary>
    private static void MarkWorldHiders(Gl gl, IReadOnlyList<(float Left, float Top, float Right, float Bottom)> worldHiders)
    {
        gl.StencilFunc(Always, WorldBit, AllBits);
        gl.StencilOp(Keep, Keep, Replace);
        gl.StencilMask(WorldBit);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (left, top, right, bottom) in worldHiders)
        {
            Rlgl.Vertex2f(left, top);
            Rlgl.Vertex2f(left, bottom);
            Rlgl.Vertex2f(right, bottom);
            Rlgl.Vertex2f(right, top);
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        gl.StencilMask(AllBits);
        gl.StencilOp(Keep, Keep, Keep);
    }

    /// <summary>
    /// What is drawn from here on lies over the covers up to <paramref name="rank"/> (1 for the first, 0 for none) and
    /// over every world hider; over all <paramref name="count"/> covers, nothing is held back.
    /// </summary>
    public static void Reveal(int rank, int count)
    {
        if (Calls is not { } gl)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        if (rank >= count)
        {
            gl.Disable(StencilTest);
        }
        else
        {
            gl.Enable(StencilTest);
            gl.StencilFunc(GreaterOrEqual, rank, RankBits);
        }
    }

    private sealed class Gl
    {
        public required delegate* unmanaged<uint, void> Clear { get; init; }

        public required delegate* unmanaged<int, void> ClearStencil { get; init; }

        public required delegate* unmanaged<uint, void> Enable { get; init; }

        public required delegate* unmanaged<uint, void> Disable { get; init; }

        public required delegate* unmanaged<uint, int, uint, void> StencilFunc { get; init; }

        public required delegate* unmanaged<uint, uint, uint, void> StencilOp { get; init; }

        public required delegate* unmanaged<uint, void> StencilMask { get; init; }

        public static Gl? Load()
        {
            var clear = GlLibrary.Export("glClear");
            var clearStencil = GlLibrary.Export("glClearStencil");
            var enable = GlLibrary.Export("glEnable");
            var disable = GlLibrary.Export("glDisable");
            var stencilFunc = GlLibrary.Export("glStencilFunc");
            var stencilOp = GlLibrary.Export("glStencilOp");
            var stencilMask = GlLibrary.Export("glStencilMask");
            if (clear == 0 || clearStencil == 0 || enable == 0 || disable == 0 || stencilFunc == 0 || stencilOp == 0 || stencilMask == 0)
            {
                Diagnostics.EngineLog.Warning("GL's stencil calls could not be found: what opaque panels hide is drawn too.");
                return null;
            }

            return new Gl
            {
                Clear = (delegate* unmanaged<uint, void>)clear,
                ClearStencil = (delegate* unmanaged<int, void>)clearStencil,
                Enable = (delegate* unmanaged<uint, void>)enable,
                Disable = (delegate* unmanaged<uint, void>)disable,
                StencilFunc = (delegate* unmanaged<uint, int, uint, void>)stencilFunc,
                StencilOp = (delegate* unmanaged<uint, uint, uint, void>)stencilOp,
                StencilMask = (delegate* unmanaged<uint, void>)stencilMask,
            };
        }
    }
}
