/*
 * Tests the render device's pool of temporary textures, the commands it records under a headless
 * host, and the chain of image effects on a camera. Creating a HeadlessHost puts a new recording
 * device in RenderDevice.Current, so the tests read the commands and the count of temporaries from
 * that shared state, and each test starts with its own. The nested Effect draws nothing and only
 * remembers the textures it was given, which lets a test follow an image from one effect to the
 * next.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;

namespace Engine.Tests.World;

public sealed class RenderDeviceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Temporaries_AreReusedBySize_AndCountedUntilReleased()
    {
        var first = RenderDevice.GetTemporary(64, 32);
        var other = RenderDevice.GetTemporary(64, 32);
        Assert.NotSame(first, other);
        Assert.Equal(2, RenderDevice.TemporariesInUse);

        RenderDevice.ReleaseTemporary(first);
        // Releasing the same texture twice, or null, must leave the count alone; otherwise the
        // total checked below would come out lower.
        RenderDevice.ReleaseTemporary(first);
        RenderDevice.ReleaseTemporary(null);

        Assert.Same(first, RenderDevice.GetTemporary(64, 32));
        Assert.NotSame(first, RenderDevice.GetTemporary(32, 64));
        // The three in use are the second texture, the first one handed out again, and the 32 by
        // 64 one, which swapped sides make a different size.
        Assert.Equal(3, RenderDevice.TemporariesInUse);
    }

    [Fact]
    public void EachHost_StartsWithItsOwnRecordingDevice()
    {
        var device = Assert.IsType<RecordingRenderDevice>(RenderDevice.Current);
        var source = new RenderTexture(8, 8);
        RenderDevice.Blit(source, new RenderTexture(8, 8), new Material(Shader.Find("Hidden/Copy")), 2);
        RenderDevice.Render(new SceneObject("eye").AddComponent<Camera>(), source);

        // The device keeps commands in call order, and a render is recorded under the name of the
        // camera's object.
        Assert.Equal(["blit", "render eye"], device.Commands.Select(c => c.Kind));
        Assert.Equal(2, device.Commands[0].Pass);

        // A second host replaces the current device while the first host is still alive.
        using var next = new HeadlessHost();
        Assert.NotSame(device, RenderDevice.Current);
        Assert.Equal(0, RenderDevice.TemporariesInUse);
    }

    [Fact]
    public void ImageEffects_RunInOrder_EachOnThePreviousImage_SkippingDisabledOnes()
    {
        var holder = new SceneObject("camera");
        var camera = holder.AddComponent<Camera>();
        var first = holder.AddComponent<Effect>();
        holder.AddComponent<Effect>().Enabled = false;
        var third = holder.AddComponent<Effect>();
        var source = new RenderTexture(16, 8, "source");
        var destination = new RenderTexture(16, 8, "destination");

        ImageEffects.Apply(camera, source, destination);

        Assert.Same(source, first.Seen!.Value.Source);
        // The output of the first effect is the input of the third, which shows that the disabled
        // one between them took no part.
        Assert.Same(first.Seen.Value.Destination, third.Seen!.Value.Source);
        Assert.Same(destination, third.Seen.Value.Destination);
        // The texture between the two effects is a temporary that must be given back by the time
        // Apply returns.
        Assert.Equal(0, RenderDevice.TemporariesInUse);
    }

    [Fact]
    public void ImageEffects_WithNone_CopyTheImage()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var source = new RenderTexture(16, 8);

        ImageEffects.Apply(camera, source, new RenderTexture(16, 8));

        // Without effects the image still has to reach the destination, so exactly one command is
        // expected, a copy with no material.
        var copy = Assert.Single(((RecordingRenderDevice)RenderDevice.Current).Commands);
        Assert.Null(copy.Material);
        Assert.Same(source, copy.Source);
    }

    [Theory]
    [InlineData(new bool[0], false)]
    [InlineData(new[] { false }, false)]
    [InlineData(new[] { false, true }, true)]
    [InlineData(new[] { true }, true)]
    public void ImageEffects_Any_CountsOnlyEffectsThatAreOn(bool[] enabled, bool expected)
    {
        // The empty array leaves the camera with no effect at all; in the third case one enabled
        // effect is enough even though a disabled one comes first.
        var camera = new SceneObject("camera").AddComponent<Camera>();
        foreach (var on in enabled)
        {
            camera.SceneObject.AddComponent<Effect>().Enabled = on;
        }

        Assert.Equal(expected, ImageEffects.Any(camera));
    }

    private sealed class Effect : Behaviour, IImageEffect
    {
        /// <summary>
        /// Stays null until the effect is run, so reading its value also proves that the effect was
        /// called.
        /// </summary>
        public (RenderTexture Source, RenderTexture Destination)? Seen { get; private set; }

        public void OnRenderImage(RenderTexture source, RenderTexture destination) => Seen = (source, destination);
    }
}
