using Engine.Graphics;

namespace Engine.World;

/// <summary>
/// Draws nothing and writes down every request, so that tests (and a host without a window) see what was drawn.
/// Rendering a camera into a texture draws its batches as the window would, written down with that texture.
/// </summary>
public sealed class RecordingRenderDevice : IRenderDevice
{
    private readonly List<RenderCommand> _commands = [];
    private readonly List<BatchRecord> _batches = [];
    private readonly WorldDrawList _drawList = new();
    private RenderTexture? _target;

    public IReadOnlyList<RenderCommand> Commands => _commands;

    /// <summary>The batches drawn, with the texture each went into (null: the screen).</summary>
    public IReadOnlyList<BatchRecord> Batches => _batches;

    public int DrawCalls { get; private set; }

    public void Blit(RenderTexture source, RenderTexture destination, Material? material, int pass)
    {
        DrawCalls++;
        _commands.Add(new RenderCommand("blit", source, destination, material, pass));
    }

    public void Render(Camera camera, RenderTexture target)
    {
        _commands.Add(new RenderCommand("render " + camera.Name, null, target, null, -1));
        var outer = _target;
        _target = target;
        _drawList.Build(camera);
        foreach (var batch in _drawList.Batches)
        {
            DrawBatch(camera, batch);
        }

        _target = outer;
    }

    public void DrawBatch(Camera camera, DrawBatch batch)
    {
        DrawCalls++;
        _batches.Add(new BatchRecord(camera, _target, batch.ToString(), [.. batch.Renderers]));
    }

    public void DrawTexture(Rect screenRect, RenderTexture texture)
    {
        DrawCalls++;
        _commands.Add(new RenderCommand("draw " + screenRect, texture, texture, null, -1));
    }

    /// <summary>Forgets what was written down; the draw-call count goes on.</summary>
    public void Clear()
    {
        _commands.Clear();
        _batches.Clear();
    }

    /// <summary>One batch as it was drawn.</summary>
    public sealed record BatchRecord(Camera Camera, RenderTexture? Target, string Batch, IReadOnlyList<Renderer> Renderers);
}
