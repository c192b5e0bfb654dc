namespace Engine.Timing;

/// <summary>A monotonic clock in seconds. The window host reads the machine's; the headless host's is advanced by the test.</summary>
public interface IRealClock
{
    double Seconds { get; }
}
