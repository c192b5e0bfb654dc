namespace Engine.Objects;

/// <summary>
/// Something the world can destroy: a scene object or a component. Destruction is requested with
/// <c>Destroy()</c> and happens at the end of the frame; until then the object is still alive and found.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the call to <c>Destroy()</c> until the end of that frame.</summary>
    public bool IsDestroyRequested { get; internal set; }

    internal void MarkDestroyed() => IsDestroyed = true;
}
