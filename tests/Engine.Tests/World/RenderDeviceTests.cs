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
        RenderDevice.ReleaseTemporary(first);
        RenderDevice.ReleaseTemporary(null);

        Assert.Same(first, RenderDevice.GetTemporary(64, 32));
        Assert.NotSame(first, RenderDevice.GetTemporary(32, 64));
        Assert.Equal(3, RenderDevice.TemporariesInUse);
    }

    [Fact]
    public void EachHost_StartsWithItsOwnRecordingDevice()
    {
        var device = Assert.IsType<RecordingRenderDevice>(RenderDevice.Current);
        var source = new RenderTexture(8, 8);
        RenderDevice.Blit(source, new RenderTexture(8, 8), new Material(Shader.Find("Hidden/Copy")), 2);
        RenderDevice.Render(new SceneObject("eye").AddComponent<Camera>(), source);

        Assert.Equal(["blit", "render eye"], device.Commands.Select(c => c.Kind));
        Assert.Equal(2, device.Commands[0].Pass);

        using var next = new HeadlessHost();
        Assert.NotSame(device, RenderDevice.Current);
        Assert.Equal(0, RenderDevice.TemporariesInUse);
    }
}
