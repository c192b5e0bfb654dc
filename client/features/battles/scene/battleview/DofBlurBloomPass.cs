using Engine.Graphics;
using Engine.World;

namespace Varnis.Client.BattleView;

/// <summary>
/// The drawing of the depth-of-field blur and bloom: a full-size copy of the camera image, a blur chain at a
/// half to a sixteenth of the screen, and the composite back over the camera target by the material's pass 1.
/// The temporaries live until <see cref="FrameCleanup"/>.
/// </summary>
public sealed class DofBlurBloomPass
{
    public const int ChainPass = 0;
    public const int CompositePass = 1;
    public const int SingleStepPass = 2;

    public const string BlurAmountName = "_BlurAmount";
    public const string BloomColorName = "_BloomColor";
    public const string BloomAmountName = "_BloomAmount";
    public const string ThresholdName = "_Threshold";
    public const string FocusName = "_Focus";
    public const string ApertureName = "_Aperture";
    public const string BlurTexName = "_BlurTex";

    private readonly float blurAmount;
    private readonly Color bloomColor;
    private readonly float bloomAmount;
    private readonly float bloomThreshold;
    private readonly float focus;
    private readonly float aperture;
    private RenderTexture? _source;
    private RenderTexture? _target;
    private RenderTexture? tempCopy;
    private RenderTexture? blurTemp;
    private RenderTexture? blurTemp1;
    private RenderTexture? blurTex;
    private readonly int numberOfPasses;
    private readonly float softness;

    public DofBlurBloomPass(DOFBlurBloomSettings settings, string tag)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Material = settings.BlitMaterial;
        numberOfPasses = settings.NumberOfPasses;
        Tag = tag;
        blurAmount = settings.BlurAmount;
        bloomColor = settings.BloomColor;
        bloomAmount = settings.BloomAmount;
        bloomThreshold = settings.BloomThreshold;
        softness = settings.Softness;
        focus = settings.Focus;
        aperture = settings.Aperture;
    }

    public Material? Material { get; }

    public int NumberOfPasses => numberOfPasses;

    public float Softness => softness;

    /// <summary>The name of the feature's object the pass was made for.</summary>
    public string Tag { get; }

    /// <summary>Reads the camera image from <paramref name="source"/> and composites into <paramref name="target"/> (the source itself when none is given).</summary>
    public void Setup(RenderTexture source, RenderTexture? target = null)
    {
        _source = source;
        _target = target ?? source;
    }

    public void Execute(int screenWidth, int screenHeight)
    {
        if (_source is not { } source || _target is not { } target)
        {
            return;
        }

        if (Material is not { } material)
        {
            if (target != source)
            {
                RenderDevice.Blit(source, target);
            }

            return;
        }

        tempCopy = RenderDevice.GetTemporary(source.Width, source.Height);
        RenderDevice.Blit(source, tempCopy);
        ShaderGlobals.SetFloat(FocusName, focus);
        ShaderGlobals.SetFloat(ApertureName, aperture);
        material.SetFloat(BlurAmountName, blurAmount);
        material.SetColor(BloomColorName, bloomColor);
        material.SetFloat(BloomAmountName, bloomAmount * 2.5f);
        material.SetFloat(ThresholdName, bloomThreshold);

        var (w, h) = (screenWidth, screenHeight);
        if (NumberOfPasses == 1 || blurAmount == 0f)
        {
            blurTex = Temporary(w / 2, h / 2);
            RenderDevice.Blit(tempCopy, blurTex, material, SingleStepPass);
        }
        else
        {
            switch (NumberOfPasses)
            {
                case 2:
                    blurTex = Temporary(w / 2, h / 2);
                    blurTemp = Temporary(w / 4, h / 4);
                    Steps(material, tempCopy, blurTemp, blurTex);
                    break;
                case 3:
                    blurTex = Temporary(w / 4, h / 4);
                    blurTemp = Temporary(w / 8, h / 8);
                    Steps(material, tempCopy, blurTex, blurTemp, blurTex);
                    break;
                case 4:
                    MakeThree(w, h);
                    Steps(material, tempCopy, blurTemp!, blurTemp1!, blurTemp!, blurTex!);
                    break;
                case 5:
                    MakeThree(w, h);
                    Steps(material, tempCopy, blurTex!, blurTemp!, blurTemp1!, blurTemp!, blurTex!);
                    break;
            }
        }

        ShaderGlobals.SetTexture(BlurTexName, blurTex);
        RenderDevice.Blit(tempCopy, target, material, CompositePass);
    }

    /// <summary>Gives the frame's temporaries back, in the order they are named: the copy, the two helpers, the blur image.</summary>
    public void FrameCleanup()
    {
        RenderDevice.ReleaseTemporary(tempCopy);
        RenderDevice.ReleaseTemporary(blurTemp);
        RenderDevice.ReleaseTemporary(blurTemp1);
        RenderDevice.ReleaseTemporary(blurTex);
        tempCopy = blurTemp = blurTemp1 = blurTex = null;
    }

    private static void Steps(Material material, params ReadOnlySpan<RenderTexture> images)
    {
        for (var i = 1; i < images.Length; i++)
        {
            RenderDevice.Blit(images[i - 1], images[i], material, ChainPass);
        }
    }

    // A tiny screen still gives a one-pixel image rather than an invalid target.
    private static RenderTexture Temporary(int width, int height) => RenderDevice.GetTemporary(Math.Max(1, width), Math.Max(1, height));

    private void MakeThree(int w, int h)
    {
        blurTex = Temporary(w / 4, h / 4);
        blurTemp = Temporary(w / 8, h / 8);
        blurTemp1 = Temporary(w / 16, h / 16);
    }
}
