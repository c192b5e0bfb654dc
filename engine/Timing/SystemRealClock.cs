using System.Diagnostics;

namespace Engine.Timing;

/// <summary>The machine's monotonic clock, counted from the moment this clock was made.</summary>
public sealed class SystemRealClock : IRealClock
{
    private readonly long _origin = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_origin).TotalSeconds;
}
