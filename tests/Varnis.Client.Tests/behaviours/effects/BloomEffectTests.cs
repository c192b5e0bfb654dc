/*
 * Checks the chain of render passes that BloomEffect issues and the values it gives its material.
 * A recording device stands in for the current RenderDevice, so OnRenderImage can be called
 * directly and its commands read back in order. The tests compare pass numbers, target sizes, the
 * link from one pass to the next and the shader settings.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;
using Varnis.Client.TA;

namespace Varnis.Client.Tests.Effects;

public sealed class BloomEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingRenderDevice _device = new();
    private readonly BloomEffect _bloom;

    public BloomEffectTests()
    {
        RenderDevice.Current = _device;
        var camera = new SceneObject("main camera");
        camera.AddComponent<Camera>();
        _bloom = camera.AddComponent<BloomEffect>();
        _bloom.BloomShader = Shader.Find("Hidden/Bloom");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The first target is an eighth of the image, with at least 1 pixel a side: 1920x1080 gives
    /// 240x135, 4x4 gives 1x1. Each further level halves with integer division, until the
    /// iterations are used up or a side would fall below 2: 40x3 would become 20x1, so 320x24 has
    /// no further level even with 6 iterations.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 2, "0:240x135 1:120x67 2:240x135 3:dest")]
    [InlineData(1920, 1080, 1, "0:240x135 3:dest")]
    [InlineData(320, 24, 6, "0:40x3 3:dest")]
    [InlineData(1920, 1080, 6, "0:240x135 1:120x67 1:60x33 1:30x16 1:15x8 1:7x4 2:15x8 2:30x16 2:60x33 2:120x67 2:240x135 3:dest")]
    [InlineData(40, 40, 3, "0:5x5 1:2x2 2:5x5 3:dest")]
    [InlineData(4, 4, 2, "0:1x1 3:dest")]
    public void Passes_GoDownByHalvesThenBackUp_AndReleaseEveryTarget(int width, int height, int iterations, string expected)
    {
        _bloom.Iterations = iterations;
        var destination = new RenderTexture(width, height, "dest");

        _bloom.OnRenderImage(new RenderTexture(width, height, "source"), destination);

        // Each command becomes "pass:target size"; the real destination is shown as "dest", since
        // its size alone would not tell it from a temporary.
        var passes = _device.Commands.Select(c => $"{c.Pass}:{(c.Destination == destination ? "dest" : $"{c.Destination.Width}x{c.Destination.Height}")}");
        Assert.Equal(expected, string.Join(" ", passes));
        Assert.Equal(0, RenderDevice.TemporariesInUse);
        Assert.All(_device.Commands, c => Assert.Same(_bloom.Material, c.Material));
    }

    [Fact]
    public void EachPass_ReadsWhatThePreviousOneWrote_AndTheLastLaysItOverTheSource()
    {
        var source = new RenderTexture(1920, 1080, "source");
        _bloom.OnRenderImage(source, new RenderTexture(1920, 1080, "dest"));

        var commands = _device.Commands;
        Assert.Same(source, commands[0].Source);
        // Source and destination form an unbroken chain, so a pass that skipped a level or read a
        // stale target would fail here.
        for (var i = 1; i < commands.Count; i++)
        {
            Assert.Same(commands[i - 1].Destination, commands[i].Source);
        }

        Assert.Same(source, _bloom.Material!.GetTexture("_SourceTex"));
    }

    /// <summary>
    /// With knee = threshold * soft, the filter holds threshold, threshold - knee, 2 * knee and
    /// 0.25 / (knee + 0.00001). For 0.5 and 0.5 the knee is 0.25, giving 0.5, 0.25, 0.5. The small
    /// constant keeps the division finite when soft is 0. Intensity is converted from gamma to
    /// linear, so 0.5 becomes about 0.214.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 0.5f, 0.25f, 0.5f, 1f)]
    [InlineData(0.8f, 0f, 0.5f, 0.8f, 0.8f, 0f, 0.214041f)]
    [InlineData(1f, 1f, 3f, 1f, 0f, 2f, 12.8298f)]
    public void Filter_AndIntensity_FollowTheSettings(float threshold, float soft, float intensity, float x, float y, float z, float linear)
    {
        _bloom.Threshold = threshold;
        _bloom.SoftThreshold = soft;
        _bloom.Intensity = intensity;

        _bloom.OnRenderImage(new RenderTexture(64, 64), new RenderTexture(64, 64));

        var filter = _bloom.Material!.GetVector("_Filter");
        var knee = threshold * soft;
        Assert.Equal(new Vector4(x, y, z, 0.25f / (knee + 0.00001f)), filter);
        Assert.Equal(linear, _bloom.Material.GetFloat("_Intensity"), 3);
    }

    [Fact]
    public void WithoutItsShader_TheImageGoesThroughUnchanged()
    {
        _bloom.BloomShader = null;
        var source = new RenderTexture(64, 64);
        var destination = new RenderTexture(64, 64);

        _bloom.OnRenderImage(source, destination);

        // One copy without a material is all that is issued: no bloom pass runs before the
        // fallback.
        var only = Assert.Single(_device.Commands);
        Assert.Equal((source, destination, (Material?)null), (only.Source, only.Destination, only.Material));
    }
}
