namespace Engine.Inputs;

public enum TouchPhase
{
    /// <summary>The finger touched the screen this frame.</summary>
    Began,
    Moved,
    Stationary,

    /// <summary>The finger left the screen since the last frame; the touch is reported once more with this phase.</summary>
    Ended,
    Canceled,
}
