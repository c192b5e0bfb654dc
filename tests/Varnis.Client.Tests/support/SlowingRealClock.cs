using Engine.Timing;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// A host's real clock, which moves with its frames, that while <see cref="Slow"/> also moves on by
/// <see cref="PerReading"/> at each reading: a frame's work as a loaded machine measures it.
/// </summary>
public sealed class SlowingRealClock(IRealClock frames) : IRealClock
{
    public static readonly TimeSpan PerReading = TimeSpan.FromMilliseconds(50);

    private double _lost;

    public bool Slow { get; set; }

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
