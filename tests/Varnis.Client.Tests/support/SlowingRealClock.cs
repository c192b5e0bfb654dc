using Engine.Timing;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// A host's real clock, which moves with its frames, that while <see cref="Slow"/> also moves on by
/// <see cref="PerReading"/> at each reading: a frame's work as a loaded machine measures it.
/// </summary>
public sealed class SlowingRealClock(IRealClock frames) : IRealClock
{
    private double _lost;

    public bool Slow { get; set; }

    /// <summary>How far each reading moves the clock on while <see cref="Slow"/>.</summary>
    public TimeSpan PerReading { get; set; } = TimeSpan.FromMilliseconds(50);

    public double Seconds
    {
        get
        {
            if (Slow)
            {
                _lost += PerReading.TotalSeconds;
            }

            return frames.Seconds + _lost;
        }
    }
}
