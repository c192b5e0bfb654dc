/*
 * Runs the blur and bloom camera effect on a recording device and compares its draws, written as
 * step strings, with the expected chain. The effect is configured through its properties, and each
 * OnRenderImage call uses them directly, with no set-up call in between. The results are read from
 * the recorded commands, the effect's material and the shader globals.
 */
using Engine.Graphics;
using Engine.World;
using Varnis.Client.BattleView;

namespace Varnis.Client.Tests.Features.Battles.Scene.BattleView;

public sealed class DofBlurBloomTests : IDisposable
{
    private readonly CameraImageEffectStage<DofBlurBloom> _stage = new("battle camera");
    private readonly DofBlurBloom _effect;

    public DofBlurBloomTests()
    {
        _effect = _stage.Effect;
        _effect.Material = new Material(Shader.Find("Hidden/DofBlurBloom"));
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(1, 0.5f, "0:src>640x360 3:src>dest")]
    [InlineData(1, 0f, "1:src>640x360 3:src>dest")]
    [InlineData(2, 1f, "1:src>320x180 2:320x180>640x360 3:src>dest")]
    [InlineData(3, 1f, "1:src>320x180 2:320x180>160x90 2:160x90>320x180 3:src>dest")]
    [InlineData(4, 1f, "1:src>320x180 2:320x180>160x90 2:160x90>80x45 2:80x45>160x90 3:src>dest")]
    [InlineData(5, 1f, "1:src>320x180 2:320x180>160x90 2:160x90>80x45 2:80x45>160x90 2:160x90>320x180 3:src>dest")]
    [InlineData(3, 0f, "1:src>640x360 1:src>320x180 2:320x180>160x90 2:160x90>320x180 3:src>dest")]
    [InlineData(0, 1f, "3:src>dest")]
    [InlineData(6, 1f, "3:src>dest")]
    public void TheBlurChain_FollowsTheNumberOfPasses_AndEveryTemporaryIsReleased(int passes, float blur, string expected)
    {
        // The blur amount picks the shader pass of a single-pass chain, 0 for 0.5 and 1 for 0.
        // With three passes a blur of 0 puts one more half-size draw before the usual chain.
        // Counts of 0 and 6 leave just the composite, which reads the source itself.
        _effect.NumberOfPasses = passes;
        _effect.BlurAmount = blur;

        _effect.OnRenderImage(_stage.Source, _stage.Destination);

        Assert.Equal(expected, string.Join(" ", _stage.Steps));
        // A temporary that is still counted here was taken by the chain and not given back.
        Assert.Equal(0, RenderDevice.TemporariesInUse);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void TheCompositeGetsTheBlurImage_OnlyWhenAChainRan(int passes, bool blurred)
    {
        _effect.NumberOfPasses = passes;

        _effect.OnRenderImage(_stage.Source, _stage.Destination);

        // The composite draw is recorded either way, so the step strings cannot show this; the
        // texture bound to the material tells whether a chain fed it.
        var blur = _effect.Material!.GetTexture(DofBlurBloom.BlurTexName);
        Assert.Equal(blurred, blur is RenderTexture);
    }

    [Fact]
    public void TheSettings_ReachTheMaterialAndTheGlobals()
    {
        _effect.BloomAmount = 2f;
        _effect.Focus = 7f;
        _effect.Aperture = 0.5f;
        _effect.BloomThreshold = 0.3f;

        _effect.OnRenderImage(_stage.Source, _stage.Destination);

        // Bloom is scaled by 2.5 on its way to the material (2 becomes 5) while the threshold
        // arrives as it is; focus and aperture go to the globals instead.
        Assert.Equal(5f, _effect.Material!.GetFloat(DofBlurBloom.BloomAmountName));
        Assert.Equal(0.3f, _effect.Material.GetFloat(DofBlurBloom.BloomThresholdName));
        Assert.Equal((7f, 0.5f), (ShaderGlobals.GetFloat(DofBlurBloom.FocusName), ShaderGlobals.GetFloat(DofBlurBloom.ApertureName)));
    }

    [Fact]
    public void WithoutItsMaterial_TheImageGoesThroughUnchanged()
    {
        _effect.Material = null;

        _effect.OnRenderImage(_stage.Source, _stage.Destination);

        var copy = Assert.Single(_stage.Commands);
        // A draw without a material is a plain copy, and Single also rules out any blur or
        // composite draw beside it.
        Assert.Null(copy.Material);
    }
}
