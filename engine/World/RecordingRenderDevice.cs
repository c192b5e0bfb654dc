using Engine.Graphics;

namespace Engine.World;

/// <summary>Draws nothing and writes down every request, so that tests (and a host without a window) see what was drawn.</summary>
public sealed class RecordingRenderDevice : IRenderDevice
{
    private readonly List<RenderCommand> _commands = [];

    public IReadOnlyList<RenderCommand> Commands => _commands;

    public void Blit(RenderTexture source, RenderTexture destination, Material? material, int pass) =>
        _commands.Add(new RenderCommand("blit", source, destination, material, pass));

    public void Render(Camera camera, RenderTexture target) => _commands.Add(new RenderCommand("render " + camera.Name, null, target, null, -1));

    public void DrawTexture(Rect screenRect, RenderTexture texture) => _commands.Add(new RenderCommand("draw " + screenRect, texture, texture, null, -1));

    public void Clear() => _commands.Clear();
}
