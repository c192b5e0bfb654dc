/*
 * Checks how DistortionImageEffect renders distortion layers into a small buffer with a helper
 * camera and composites them over the image. The constructor installs a recording device, sets up
 * the effect beside a camera and runs one frame; the tests then call OnRenderImage themselves and
 * read the recorded commands. They also cover the fallback without a shader and what happens to
 * the composite material when the effect is disabled.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;
using Varnis.Client.TA;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Effects;

public sealed class DistortionImageEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingRenderDevice _device = new();
    private readonly DistortionImageEffect _effect;
    private readonly Camera _camera;
    private readonly RenderTexture _source = new(1280, 720, "source");
    private readonly RenderTexture _destination = new(1280, 720, "dest");

    public DistortionImageEffectTests()
    {
        RenderDevice.Current = _device;
        var holder = new SceneObject("battle camera");
        _effect = holder.AddComponent<DistortionImageEffect>();
        // No camera is added explicitly: adding the effect is enough for the object to have one.
        _camera = holder.GetComponent<Camera>()!;
        // An arbitrary value set on the main camera so that a test can recognise it on the helper
        // camera.
        _camera.FieldOfView = 40f;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WithoutACompositeShader_LogsEveryFrame_AndPassesTheImageThrough()
    {
        using var log = new EngineLogLines();

        _effect.OnRenderImage(_source, _destination);
        _effect.OnRenderImage(_source, _destination);

        // Two calls give two lines, so the message is repeated on each image rather than logged
        // once.
        Assert.Equal(2, log.Lines.Count(l => l == "DistortionImageEffect: composite shader not assigned"));
        Assert.All(_device.Commands, c => Assert.Equal((_source, _destination, (Material?)null), (c.Source, c.Destination, c.Material)));
        Assert.Equal(2, _device.Commands.Count);
    }

    /// <summary>
    /// The buffer is the image size divided by the factor: 1280x720 gives 640x360 for Half and
    /// 160x90 for Eighth.
    /// </summary>
    [Theory]
    [InlineData(DistortionFactor.Half, 640, 360)]
    [InlineData(DistortionFactor.Eighth, 160, 90)]
    public void DistortionLayers_AreRenderedSmall_ThenCompositedOverTheImage(DistortionFactor factor, int width, int height)
    {
        _effect.CompositeShader = Shader.Find("Hidden/DistortionComposite");
        _effect.Factor = factor;
        _effect.DistortionLayers = 1 << 9;
        _effect.DistortionScale = 0.05f;
        // This option adds the third command, a 128x128 draw after the composite; it does not
        // replace the normal output.
        _effect.DebugOptions.DebugDrawBuffers = true;

        _effect.OnRenderImage(_source, _destination);

        var effectCamera = _effect.EffectCamera!;
        Assert.Equal("DistortionCam", effectCamera.Name);
        Assert.Same(_effect.SceneObject, effectCamera.SceneObject.Parent);
        // The helper camera stays disabled, so it renders only when the effect asks for it. Its
        // culling mask is the chosen layers, and its field of view is taken from the main camera.
        Assert.False(effectCamera.Enabled);
        Assert.Equal(1 << 9, effectCamera.CullingMask);
        Assert.Equal(40f, effectCamera.FieldOfView);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0f), effectCamera.BackgroundColor);

        // The order matters: the buffer must be filled before the blit reads it.
        Assert.Equal(["render DistortionCam", "blit", "draw (0, 0, 128, 128)"], _device.Commands.Select(c => c.Kind));
        var buffer = _device.Commands[0].Destination;
        Assert.Equal((width, height), (buffer.Width, buffer.Height));
        var material = _effect.CompositeMaterial!;
        Assert.Same(material, _device.Commands[1].Material);
        Assert.Same(_source, material.GetTexture("_MainTex"));
        Assert.Same(buffer, material.GetTexture("_DistortionRT"));
        Assert.Equal(0.05f, material.GetFloat("_DistortionScale"));
        // The material still refers to the buffer, but the buffer itself has been handed back, so
        // no temporaries pile up from frame to frame.
        Assert.Equal(0, RenderDevice.TemporariesInUse);
    }

    [Fact]
    public void Disabling_DropsTheCompositeMaterial_AndADisabledEffectPassesThrough()
    {
        _effect.CompositeShader = Shader.Find("Hidden/DistortionComposite");
        _effect.OnRenderImage(_source, _destination);
        var first = _effect.CompositeMaterial;

        _effect.Enabled = false;
        // The material is gone as soon as Enabled changes, without a frame in between.
        Assert.Null(_effect.CompositeMaterial);
        _effect.OnRenderImage(_source, _destination);
        Assert.Null(_device.Commands[^1].Material);

        _effect.Enabled = true;
        _effect.OnRenderImage(_source, _destination);
        // A new material is built on the first image after enabling, so references to the old one
        // must not be kept across a disable.
        Assert.NotSame(first, _effect.CompositeMaterial);
    }
}
