/*
 * Accumulates scaled and unscaled game time side by side; both move only in BeginFrame, while
 * RealClock runs independently of them.
 */
namespace Engine.Timing;

/// <summary>The clock of one world: advanced once per frame by the frame loop, read through <see cref="EngineTime"/>.</summary>
internal sealed class EngineClock(IRealClock realClock)
{
    private float _timeScale = 1f;

    public IRealClock RealClock { get; } = realClock;

    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite value of zero or more.");
            }

            // Takes effect at the next BeginFrame; the current frame's DeltaTime stays as
            // computed.
            _timeScale = value;
        }
    }

    public void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        // A delta of 0.02 at scale 0.5 adds 0.01 to Time but 0.02 to UnscaledTime; scale 0 leaves
        // Time still.
        DeltaTime = unscaledDelta * _timeScale;
        Time += DeltaTime;
    }
}
