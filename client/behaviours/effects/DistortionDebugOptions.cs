namespace Varnis.Client.TA;

public sealed class DistortionDebugOptions
{
    /// <summary>Draws buffers in top-left side of screen for debugging.</summary>
    public bool DebugDrawBuffers { get; set; }
}
