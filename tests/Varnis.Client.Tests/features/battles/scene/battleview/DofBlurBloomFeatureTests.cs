/*
 * Runs the blur and bloom feature on a recording device and checks which draws it makes and which
 * values reach its material. Each test gives the feature its settings and calls Create through
 * Make, then OnRenderImage, and reads the result from the stage's step strings or from the
 * material. Create has to follow a change of settings, since the pass keeps the values it was made
 * with.
 */
using Engine.Graphics;
using Engine.World;
using Varnis.Client.BattleView;

namespace Varnis.Client.Tests.Features.Battles.Scene.BattleView;

public sealed class DofBlurBloomFeatureTests : IDisposable
{
    private readonly CameraImageEffectStage<DofBlurBloomFeature> _stage = new("main camera");
    private readonly Material _material = new(Shader.Find("Hidden/DofBlurBloomPass"));

    public void Dispose() => _stage.Dispose();

    // "copy" is the full-size copy of the camera image.
    [Theory]
    [InlineData(1, 1f, "2:copy>640x360")]
    [InlineData(3, 0f, "2:copy>640x360")]
    [InlineData(2, 1f, "0:copy>320x180 0:320x180>640x360")]
    [InlineData(3, 1f, "0:copy>320x180 0:320x180>160x90 0:160x90>320x180")]
    [InlineData(4, 1f, "0:copy>160x90 0:160x90>80x45 0:80x45>160x90 0:160x90>320x180")]
    [InlineData(5, 1f, "0:copy>320x180 0:320x180>160x90 0:160x90>80x45 0:80x45>160x90 0:160x90>320x180")]
    [InlineData(0, 1f, "")]
    [InlineData(6, 1f, "")]
    public void TheChain_IsFramedByTheCopyAndTheComposite_AndTheFrameEndsWithNothingHeld(int passes, float blur, string chain)
    {
        // One pass, or a blur of 0 with any count from the table, gives a single half-size draw;
        // longer chains shrink and then grow again, as with 4: 160, 80, 160, 320 wide.
        Make(passes, blur);

        _stage.Effect.OnRenderImage(_stage.Source, _stage.Destination);

        var steps = _stage.Steps;
        Assert.Equal("-1:src>copy", steps[0]);
        Assert.Equal("1:copy>dest", steps[^1]);
        // With 0 or 6 passes nothing lies between the first and last step, so the joined text is
        // empty.
        Assert.Equal(chain, string.Join(" ", steps.Skip(1).SkipLast(1)));
        Assert.Equal(0, RenderDevice.TemporariesInUse);
    }

    [Fact]
    public void TheValues_AreTheOnesThePassWasMadeWith_UntilTheFeatureIsSetUpAgain()
    {
        var feature = _stage.Effect;
        Make(3, 1f);
        // This changes the settings after Create, so the first render must still show the old
        // amount.
        feature.Settings.BloomAmount = 2f;
        feature.OnRenderImage(_stage.Source, _stage.Destination);
        Assert.Equal(2.5f, _material.GetFloat(DofBlurBloomPass.BloomAmountName));

        feature.Create();
        feature.OnRenderImage(_stage.Source, _stage.Destination);

        // The material gets 2.5 times the amount: 2 * 2.5 = 5.
        Assert.Equal(5f, _material.GetFloat(DofBlurBloomPass.BloomAmountName));
        Assert.Equal("main camera", feature.Pass!.Tag);
        Assert.NotNull(ShaderGlobals.GetTexture(DofBlurBloomPass.BlurTexName));
    }

    private void Make(int passes, float blur)
    {
        _stage.Effect.Settings = new DOFBlurBloomSettings { BlitMaterial = _material, NumberOfPasses = passes, BlurAmount = blur };
        _stage.Effect.Create();
    }
}
