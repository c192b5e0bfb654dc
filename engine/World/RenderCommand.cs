using Engine.Graphics;

namespace Engine.World;

/// <summary>One drawing request that <see cref="RecordingRenderDevice"/> wrote down.</summary>
public sealed record RenderCommand(string Kind, RenderTexture? Source, RenderTexture Destination, Material? Material, int Pass);
