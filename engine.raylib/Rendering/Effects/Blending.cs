using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering.Effects;

/// <summary>The blend states of image drawing, in GL's own factors where raylib has no mode for them.</summary>
internal static class Blending
{
    private const int Zero = 0;
    private const int One = 1;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int Add = 0x8006;

    /// <summary>How a pass writes: into the window always over what is there; into an image as the pass says.</summary>
    public static void BeginPass(PassBlend blend, bool intoWindow)
    {
        if (intoWindow)
        {
            BeginOverWindow();
        }
        else if (blend == PassBlend.Add)
        {
            Rlgl.SetBlendFactors(One, One, Add);
            Rl.BeginBlendMode(BlendMode.Custom);
        }
        else
        {
            Rlgl.SetBlendFactors(One, Zero, Add);
            Rl.BeginBlendMode(BlendMode.Custom);
        }
    }

    /// <summary>An image laid over the window: by its alpha.</summary>
    public static void BeginOverWindow() => Rl.BeginBlendMode(BlendMode.Alpha);

    /// <summary>
    /// Drawing a camera into an image: colours blend as on the window, but coverage adds up in alpha, so that the
    /// image laid over the window later is as opaque as what was drawn into it.
    /// </summary>
    public static void BeginCameraImage()
    {
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Rl.EndBlendMode();
}
