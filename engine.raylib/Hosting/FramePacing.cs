namespace Engine.Raylib.Hosting;

/// <summary>
/// Holds the window's frames to <see cref="Engine.Device.Application.TargetFrameRate"/>. Raylib's own pacing sleeps
/// most of the wait and spins on the clock for the last twentieth of it, processor time spent on nothing in every
/// idle frame; here the whole wait is a rest, measured against a schedule of frame starts, so a rest that ends a
/// little early or late is made good by the next one and the rate holds. Constructed off (<paramref name="own"/>
/// false), it rests nothing and leaves the pacing to raylib (<see cref="LibraryRate"/>).
/// </summary>
public sealed class FramePacing(bool own = true)
{
    private double _nextStart = double.NaN;

    /// <summary>Whether the window rests between frames itself (<see cref="RestAfter"/>) rather than through raylib.</summary>
    public bool Own => own;

    /// <summary>The rate raylib's own end of a drawn frame is to hold: none while this pacing holds it.</summary>
    public int LibraryRate(int rate) => own ? 0 : Math.Max(rate, 0);

    /// <summary>
    /// How long to rest after a frame that ended at <paramref name="now"/> (seconds) for frames to start
    /// <paramref name="rate"/> times a second; zero without a rate, or when raylib paces. A frame that ran late starts the schedule anew
    /// from its end: the frames after it are not hurried to catch up.
    /// </summary>
    public TimeSpan RestAfter(double now, int rate)
    {
        if (!own || rate <= 0)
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
