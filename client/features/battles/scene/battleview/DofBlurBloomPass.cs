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

    private readonly float _blurAmount;
    private readonly Color _bloomColor;
    private readonly float _bloomAmount;
    private readonly float _bloomThreshold;
    private readonly float _focus;
    private readonly float _aperture;
    private RenderTexture? _source;
    private RenderTexture? _target;
    private RenderTexture? _tempCopy;
    private RenderTexture? _blurTemp;
    private RenderTexture? _blurTemp1;
    private RenderTexture? _blurTex;

    public DofBlurBloomPass(DOFBlurBloomSettings settings, string tag)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Material = settings.BlitMaterial;
        NumberOfPasses = settings.NumberOfPasses;
        Tag = tag;
        _blurAmount = settings.BlurAmount;
        _bloomColor = settings.BloomColor;
        _bloomAmount = settings.BloomAmount;
        _bloomThreshold = settings.BloomThreshold;
        Softness = settings.Softness;
        _focus = settings.Focus;
        _aperture = settings.Aperture;
    }

    public Material? Material { get; }

    public int NumberOfPasses { get; }

    public float Softness { get; }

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

        _tempCopy = RenderDevice.GetTemporary(source.Width, source.Height);
        RenderDevice.Blit(source, _tempCopy);
        ShaderGlobals.SetFloat(FocusName, _focus);
        ShaderGlobals.SetFloat(ApertureName, _aperture);
        material.SetFloat(BlurAmountName, _blurAmount);
        material.SetColor(BloomColorName, _bloomColor);
        material.SetFloat(BloomAmountName, _bloomAmount * 2.5f);
        material.SetFloat(ThresholdName, _bloomThreshold);

        var (w, h) = (screenWidth, screenHeight);
        if (NumberOfPasses == 1 || _blurAmount == 0f)
        {
            _blurTex = Temporary(w / 2, h / 2);
            RenderDevice.Blit(_tempCopy, _blurTex, material, SingleStepPass);
        }
        else
        {
            switch (NumberOfPasses)
            {
                case 2:
                    _blurTex = Temporary(w / 2, h / 2);
                    _blurTemp = Temporary(w / 4, h / 4);
                    Steps(material, _tempCopy, _blurTemp, _blurTex);
                    break;
                case 3:
                    _blurTex = Temporary(w / 4, h / 4);
                    _blurTemp = Temporary(w / 8, h / 8);
                    Steps(material, _tempCopy, _blurTex, _blurTemp, _blurTex);
                    break;
                case 4:
                    MakeThree(w, h);
                    Steps(material, _tempCopy, _blurTemp!, _blurTemp1!, _blurTemp!, _blurTex!);
                    break;
                case 5:
                    MakeThree(w, h);
                    Steps(material, _tempCopy, _blurTex!, _blurTemp!, _blurTemp1!, _blurTemp!, _blurTex!);
                    break;
            }
        }

        ShaderGlobals.SetTexture(BlurTexName, _blurTex);
        RenderDevice.Blit(_tempCopy, target, material, CompositePass);
    }

    /// <summary>Gives the frame's temporaries back, in the order they are named: the copy, the two helpers, the blur image.</summary>
    public void FrameCleanup()
    {
        RenderDevice.ReleaseTemporary(_tempCopy);
        RenderDevice.ReleaseTemporary(_blurTemp);
        RenderDevice.ReleaseTemporary(_blurTemp1);
        RenderDevice.ReleaseTemporary(_blurTex);
        _tempCopy = _blurTemp = _blurTemp1 = _blurTex = null;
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
        _blurTex = Temporary(w / 4, h / 4);
        _blurTemp = Temporary(w / 8, h / 8);
        _blurTemp1 = Temporary(w / 16, h / 16);
    }
}
