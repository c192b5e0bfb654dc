using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Keeps what a window's opaque panels will hide from being drawn at all. The software renderer cannot drop what
/// is drawn before an opaque panel itself while the window has a depth buffer, so each pixel under a panel was
/// shaded and blended by the world, the interface behind and the panel in turn. Before the frame's drawing, each
/// large opaque rectangle of the interface marks its whole pixels in the stencil buffer with its rank in drawing
/// order (the later over the earlier); what is drawn before the rectangle of rank k then passes only where no
/// rectangle of rank k or above lies, and from the last rectangle on the test is off. Raylib neither clears nor
/// tests the stencil buffer, so GL's own calls are used; without a stencil buffer every test passes. Covers that
/// do not overlap are marked by one draw (<see cref="CoverStamps"/>), others each by a clear of its rectangle.
/// </summary>
internal static unsafe class CoverMask
{
    private const uint StencilBufferBit = 0x00000400;
    private const uint StencilTest = 0x0B90;
    private const uint GreaterOrEqual = 0x0206;
    private const uint AllBits = 0xFF;
    private const uint Always = 0x0207;
    private const uint Keep = 0x1E00;
    private const uint Increment = 0x1E02;

    private static readonly List<(int X, int Y, int Width, int Height)> Stamps = [];

    private static readonly Gl? Calls = Gl.Load();

    /// <summary>Marks the covers' pixels, lowest rank first; the drawing that follows passes only outside them all.</summary>
    public static void Begin(IReadOnlyList<(int X, int Y, int Width, int Height)> covers)
    {
        if (covers.Count == 0 || Calls is not { } gl)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        gl.ClearStencil(0);
        gl.Clear(StencilBufferBit);
        if (gl.CanStamp && CoverStamps.TryStack(covers, Stamps))
        {
            Stamp(gl);
        }
        else
        {
            for (var i = 0; i < covers.Count; i++)
            {
                var (x, y, width, height) = covers[i];
                Rl.BeginScissorMode(x, y, width, height);
                gl.ClearStencil(i + 1);
                gl.Clear(StencilBufferBit);
                Rl.EndScissorMode();
            }

            gl.ClearStencil(0);
        }

        gl.Enable(StencilTest);
        gl.StencilFunc(GreaterOrEqual, 0, AllBits);
    }

    /// <summary>Draws the stamps into the stencil buffer only, each adding one to the pixels it covers.</summary>
    private static void Stamp(Gl gl)
    {
        gl.Enable(StencilTest);
        gl.StencilFunc(Always, 0, AllBits);
        gl.StencilOp(Keep, Increment, Increment);
        gl.ColorMask(0, 0, 0, 0);
        foreach (var (x, y, width, height) in Stamps)
        {
            Rl.DrawRectangle(x, y, width, height, Color.White);
        }

        Rlgl.DrawRenderBatchActive();
        gl.ColorMask(1, 1, 1, 1);
        gl.StencilOp(Keep, Keep, Keep);
    }

    /// <summary>
    /// What is drawn from here on lies over the covers up to <paramref name="rank"/> (1 for the first, 0 for none); over
    /// all <paramref name="count"/> of them, nothing is held back.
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
            gl.StencilFunc(GreaterOrEqual, rank, AllBits);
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

        public required delegate* unmanaged<byte, byte, byte, byte, void> ColorMask { get; init; }

        /// <summary>Whether the covers can be stamped rather than cleared one by one.</summary>
        public bool CanStamp => StencilOp != null && ColorMask != null;

        public static Gl? Load()
        {
            var clear = GlLibrary.Export("glClear");
            var clearStencil = GlLibrary.Export("glClearStencil");
            var enable = GlLibrary.Export("glEnable");
            var disable = GlLibrary.Export("glDisable");
            var stencilFunc = GlLibrary.Export("glStencilFunc");
            var stencilOp = GlLibrary.Export("glStencilOp");
            var colorMask = GlLibrary.Export("glColorMask");
            if (clear == 0 || clearStencil == 0 || enable == 0 || disable == 0 || stencilFunc == 0)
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
                ColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)colorMask,
            };
        }
    }
}
