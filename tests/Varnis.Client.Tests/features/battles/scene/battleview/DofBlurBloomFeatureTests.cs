using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;
using Varnis.Client.BattleView;

namespace Varnis.Client.Tests.Features.Battles.Scene.BattleView;

public sealed class DofBlurBloomFeatureTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingRenderDevice _device = new();
    private readonly DofBlurBloomFeature _feature;
    private readonly Material _material = new(Shader.Find("Hidden/DofBlurBloomPass"));
    private readonly RenderTexture _source = new(1280, 720, "source");
    private readonly RenderTexture _destination = new(1280, 720, "dest");

    public DofBlurBloomFeatureTests()
    {
        RenderDevice.Current = _device;
        var camera = new SceneObject("main camera");
        camera.AddComponent<Camera>();
        _feature = camera.AddComponent<DofBlurBloomFeature>();
    }

    public void Dispose() => _host.Dispose();

    // On the headless 1280 x 720 screen; "copy" is the full-size copy of the camera image.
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
        Make(passes, blur);

        _feature.OnRenderImage(_source, _destination);

        var steps = _device.Commands.Select(c => $"{c.Pass}:{Name(c.Source)}>{Name(c.Destination)}").ToList();
        Assert.Equal("-1:src>copy", steps[0]);
        Assert.Equal("1:copy>dest", steps[^1]);
        Assert.Equal(chain, string.Join(" ", steps.Skip(1).SkipLast(1)));
        Assert.Equal(0, RenderDevice.TemporariesInUse);
    }

    [Fact]
    public void TheValues_AreTheOnesThePassWasMadeWith_UntilTheFeatureIsSetUpAgain()
    {
        Make(3, 1f);
        _feature.Settings.BloomAmount = 2f;
        _feature.OnRenderImage(_source, _destination);
        Assert.Equal(2.5f, _material.GetFloat(DofBlurBloomPass.BloomAmountName));

        _feature.Create();
        _feature.OnRenderImage(_source, _destination);

        Assert.Equal(5f, _material.GetFloat(DofBlurBloomPass.BloomAmountName));
        Assert.Equal("main camera", _feature.Pass!.Tag);
        Assert.NotNull(ShaderGlobals.GetTexture(DofBlurBloomPass.BlurTexName));
    }

    private void Make(int passes, float blur)
    {
        _feature.Settings = new DOFBlurBloomSettings { BlitMaterial = _material, NumberOfPasses = passes, BlurAmount = blur };
        _feature.Create();
    }

    private string Name(RenderTexture? texture) =>
        texture == _source ? "src" : texture == _destination ? "dest" : texture!.Width == 1280 ? "copy" : $"{texture!.Width}x{texture.Height}";
}
