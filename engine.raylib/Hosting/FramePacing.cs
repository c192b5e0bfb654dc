namespace Engine.Raylib.Hosting;

/// <summary>
/// Holds the window's frames to <see cref="Engine.Device.Application.TargetFrameRate"/>. Raylib's own pacing sleeps
/// most of the wait and spins on the clock for the last twentieth of it, processor time spent on nothing in every
/// idle frame; here the whole wait is a rest, measured against a schedule of frame starts, so a rest that ends a
/// little early or late is made good by the next one and the rate holds.
/// </summary>
public sealed class FramePacing
{
    private double _nextStart = double.NaN;

    /// <summary>
    /// How long to rest after a frame that ended at <paramref name="now"/> (seconds) for frames to start
    /// <paramref name="rate"/> times a second; zero without a rate. A frame that ran late starts the schedule anew
    /// from its end: the frames after it are not hurried to catch up.
    /// </summary>
    public TimeSpan RestAfter(double now, int rate)
    {
        if (rate <= 0)
        {
            _nextStart = double.NaN;
            return TimeSpan.Zero;
        }

        var period = 1.0 / rate;

        // The first paced frame's start is unknown: the schedule begins at its end. A later start than one period
        // away (a clock set back, a lower rate) is brought back to one period.
        _nextStart = double.IsNaN(_nextStart) ? now : Math.Clamp(_nextStart + period, now, now + period);
        return TimeSpan.FromSeconds(_nextStart - now);
    }
}
