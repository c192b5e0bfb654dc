namespace Engine.Scheduling;

/// <summary>Waits for the end of the current frame: after the late updates, before destruction.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public static WaitForEndOfFrame Instance { get; } = new();
}
