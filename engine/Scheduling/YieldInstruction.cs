namespace Engine.Scheduling;

/// <summary>
/// What a routine may yield to wait, besides <c>null</c> (the next frame), an <see cref="AsyncOperation"/>, a
/// <see cref="Routine"/> or a nested iterator. Instances hold no state of the wait, so one may be yielded again.
/// </summary>
public abstract class YieldInstruction
{
    private protected YieldInstruction()
    {
    }
}
