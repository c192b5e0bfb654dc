namespace Varnis.Client.TA;

public sealed class DistortionDebugOptions
{
    private bool debugDrawBuffers;

    /// <summary>Draws buffers in top-left side of screen for debugging.</summary>
    public bool DebugDrawBuffers { get => debugDrawBuffers; set => debugDrawBuffers = value; }
}
