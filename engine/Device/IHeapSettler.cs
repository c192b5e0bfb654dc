namespace Engine.Device;

/// <summary>
/// Settles the process's heap at a moment the game chooses: the objects that survived a burst of work are moved
/// to the old generation there, in a frame that is slow anyway, instead of by the runtime's own collection some
/// thousands of frames later, and the memory the burst left free goes back to the system; and between frames the
/// young generation is collected once it has taken in its budget, before the runtime would collect it within one.
/// </summary>
public interface IHeapSettler
{
    /// <summary>Collects, blocking, until what survives of the young generations is in the old generation.</summary>
    void Settle();

    /// <summary>Called by the frame loop after each frame but those of a scene load; may collect the young generation.</summary>
    void FrameEnded();
}
