/*
 * Banks finished runs in _accumulated and, while running, adds the span since _startedAt, so Stop
 * and Start resume rather than begin again.
 */
namespace Engine.Timing;

/// <summary>A monotonic stopwatch on the engine's real clock, so that tests on the headless host control it too.</summary>
public sealed class EngineStopwatch
{
    private double _startedAt;
    private double _accumulated;

    public bool IsRunning { get; private set; }

    public TimeSpan Elapsed => TimeSpan.FromSeconds(ElapsedSeconds);

    public long ElapsedMilliseconds => (long)(ElapsedSeconds * 1000d);

    /// <summary>
    /// With 2 seconds banked and a run begun at 10, reading at 13 gives 5.
    /// </summary>
    public double ElapsedSeconds => IsRunning ? _accumulated + (Now - _startedAt) : _accumulated;

    private static double Now => EngineTime.RealTimeSinceStartupAsDouble;

    public static EngineStopwatch StartNew()
    {
        var stopwatch = new EngineStopwatch();
        stopwatch.Start();
        return stopwatch;
    }

    public void Start()
    {
        // Moving _startedAt during a run would lose the time already run.
        if (IsRunning)
        {
            return;
        }

        _startedAt = Now;
        IsRunning = true;
    }

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        _accumulated += Now - _startedAt;
        IsRunning = false;
    }

    public void Reset()
    {
        _accumulated = 0d;
        IsRunning = false;
    }

    public void Restart()
    {
        // Reset clears IsRunning first; otherwise Start would return early on a running stopwatch.
        Reset();
        Start();
    }
}
