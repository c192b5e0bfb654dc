using Engine.Hosting;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Tests.Features.Battles.Scene.BattleView;

/// <summary>
/// An image effect on a camera of the headless 1280 x 720 screen, drawing through a recording device from a source
/// to a destination image of the screen's size.
/// </summary>
internal sealed class CameraImageEffectStage<TEffect> : IDisposable
    where TEffect : Component
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingRenderDevice _device = new();

    public CameraImageEffectStage(string cameraName)
    {
        RenderDevice.Current = _device;
        var camera = new SceneObject(cameraName);
        camera.AddComponent<Camera>();
        Effect = camera.AddComponent<TEffect>();
    }

    public TEffect Effect { get; }

    public RenderTexture Source { get; } = new(1280, 720, "source");

    public RenderTexture Destination { get; } = new(1280, 720, "dest");

    public IReadOnlyList<RenderCommand> Commands => _device.Commands;

    /// <summary>Each recorded draw as "pass:from>to": "src", "dest", "copy" for a full-size temporary, else the size.</summary>
    public IReadOnlyList<string> Steps => [.. _device.Commands.Select(c => $"{c.Pass}:{Name(c.Source)}>{Name(c.Destination)}")];

    public void Dispose() => _host.Dispose();

    private string Name(RenderTexture? texture) =>
        texture == Source ? "src" : texture == Destination ? "dest" : texture!.Width == Source.Width ? "copy" : $"{texture!.Width}x{texture.Height}";
}
