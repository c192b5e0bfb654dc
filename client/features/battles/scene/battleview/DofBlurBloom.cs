using Engine.Graphics;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.BattleView;

/// <summary>
/// Depth-of-field blur and bloom over a camera's image: a blurred copy at a fraction of the screen, made in a
/// chain chosen by <see cref="NumberOfPasses"/>, composited with the source by the material's last pass.
/// </summary>
public sealed class DofBlurBloom : Behaviour, IImageEffect
{
    public const int HalfBlurPass = 0;
    public const int DownSamplePass = 1;
    public const int BlurPass = 2;
    public const int CompositePass = 3;

    public const string BlurAmountName = "_BlurAmount";
    public const string BloomColorName = "_BloomColor";
    public const string BloomAmountName = "_BloomAmount";
    public const string BloomThresholdName = "_BloomThreshold";
    public const string BlurTexName = "_BlurTex";
    public const string FocusName = "_Focus";
    public const string ApertureName = "_Aperture";

    /// <summary>The blur chain, 1 to 5; any other count composites without a blur image.</summary>
    public int NumberOfPasses { get; set; } = 3;

    public float BlurAmount { get; set; } = 1f;

    public Color BloomColor { get; set; } = Color.White;

    public float BloomAmount { get; set; } = 1f;

    public float BloomThreshold { get; set; }

    public float Focus { get; set; }

    public float Aperture { get; set; } = 1f;

    /// <summary>The effect material, set in the scene; without it the image goes through unchanged.</summary>
    public Material? Material { get; set; }

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (Material is not { } material)
        {
            RenderDevice.Blit(source, destination);
            return;
        }

        ShaderGlobals.SetFloat(FocusName, Focus);
        ShaderGlobals.SetFloat(ApertureName, Aperture);
        material.SetFloat(BlurAmountName, BlurAmount);
        material.SetColor(BloomColorName, BloomColor);
        material.SetFloat(BloomAmountName, BloomAmount * 2.5f);
        material.SetFloat(BloomThresholdName, BloomThreshold);

        var (w, h) = (Screen.Width, Screen.Height);
        RenderTexture? blurred = null;
        if (NumberOfPasses == 1 || BlurAmount == 0f)
        {
            blurred = Temporary(w / 2, h / 2);
            RenderDevice.Blit(source, blurred, material, BlurAmount == 0f ? DownSamplePass : HalfBlurPass);
            if (NumberOfPasses is >= 2 and <= 5)
            {
                // The chain below makes its own image; the single step was drawn for nothing.
                RenderDevice.ReleaseTemporary(blurred);
                blurred = null;
            }
        }

        blurred = NumberOfPasses switch
        {
            2 => Chain(source, material, Temporary(w / 2, h / 2), [Temporary(w / 4, h / 4)], [(1, 0, DownSamplePass), (0, -1, BlurPass)]),
            3 => Chain(source, material, Temporary(w / 4, h / 4), [Temporary(w / 8, h / 8)], [(-1, -1, DownSamplePass), (-1, 0, BlurPass), (0, -1, BlurPass)]),
            4 => Chain(source, material, Temporary(w / 8, h / 8), [Temporary(w / 16, h / 16), Temporary(w / 4, h / 4)], [(1, 1, DownSamplePass), (1, -1, BlurPass), (-1, 0, BlurPass), (0, -1, BlurPass)]),
            5 => Chain(source, material, Temporary(w / 4, h / 4), [Temporary(w / 8, h / 8), Temporary(w / 16, h / 16)], [(-1, -1, DownSamplePass), (-1, 0, BlurPass), (0, 1, BlurPass), (1, 0, BlurPass), (0, -1, BlurPass)]),
            _ => blurred,
        };

        material.SetTexture(BlurTexName, blurred);
        RenderDevice.ReleaseTemporary(blurred);
        RenderDevice.Blit(source, destination, material, CompositePass);
    }

    /// <summary>
    /// Runs the steps (from, to, pass), where -1 is the result image <paramref name="result"/>, a number an index of
    /// <paramref name="helpers"/>, and the first step reads the source; the helpers are released after.
    /// </summary>
    private static RenderTexture Chain(RenderTexture source, Material material, RenderTexture result, RenderTexture[] helpers, (int From, int To, int Pass)[] steps)
    {
        RenderTexture Image(int index) => index < 0 ? result : helpers[index];
        for (var i = 0; i < steps.Length; i++)
        {
            var (from, to, pass) = steps[i];
            RenderDevice.Blit(i == 0 ? source : Image(from), Image(to), material, pass);
        }

        foreach (var helper in helpers)
        {
            RenderDevice.ReleaseTemporary(helper);
        }

        return result;
    }

    // A tiny screen still gives a one-pixel image rather than an invalid target.
    private static RenderTexture Temporary(int width, int height) => RenderDevice.GetTemporary(Math.Max(1, width), Math.Max(1, height));
}
