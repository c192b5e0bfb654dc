namespace Engine.Scheduling;

/// <summary>Waits for game seconds (scaled by the time scale); resumes in the first frame at or past the time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}
