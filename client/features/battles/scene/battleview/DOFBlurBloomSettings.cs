using Engine.Graphics;

namespace Varnis.Client.BattleView;

/// <summary>The values a depth-of-field blur and bloom pass is made with.</summary>
public sealed class DOFBlurBloomSettings
{
    private Material? blitMaterial;

    /// <summary>The material whose shader passes do the work; without one the pass leaves the image as it is.</summary>
    public Material? BlitMaterial { get => blitMaterial; set => blitMaterial = value; }

    /// <summary>The blur chain, 1 to 5; any other number blurs nothing.</summary>
    public int NumberOfPasses { get; set; } = 3;

    /// <summary>Blur strength; 0 selects the single-step chain.</summary>
    public float BlurAmount { get; set; } = 1f;

    public Color BloomColor { get; set; } = Color.White;

    public float BloomAmount { get; set; } = 1f;

    public float BloomThreshold { get; set; }

    /// <summary>Kept with the settings; the shader is not handed it.</summary>
    public float Softness { get; set; }

    public float Focus { get; set; }

    public float Aperture { get; set; } = 1f;
}
