using Engine.Loop;

namespace Engine.Timing;

/// <summary>
/// The engine clock. Game time and the deltas are fixed at the start of a frame and stay constant during it;
/// <see cref="RealTimeSinceStartup"/> is read live from the host's monotonic clock.
/// </summary>
public static class EngineTime
{
    private static EngineClock Clock => EngineInstance.Current.Clock;

    /// <summary>Scaled game time at the start of this frame, in seconds.</summary>
    public static float Time => (float)Clock.Time;

    public static double TimeAsDouble => Clock.Time;

    /// <summary>Scaled duration of this frame.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledTime => (float)Clock.UnscaledTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Factor applied to game time: 0 freezes it, 1 is real speed.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float RealTimeSinceStartup => (float)Clock.RealClock.Seconds;

    public static double RealTimeSinceStartupAsDouble => Clock.RealClock.Seconds;

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public static int FrameCount => Clock.FrameCount;
}
