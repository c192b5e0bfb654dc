using System.Diagnostics;
using Engine.Timing;

namespace Varnis.Bench.App;

/// <summary>
/// A headless host's real clock, which moves only from one frame to the next, plus the machine's time since it last
/// moved. The game's frame budgets then see the work of the frame as it runs, while every interval the game times
/// over frames (the periodic resync, time-outs) still follows the frames, so the work a bench drives stays the same.
/// </summary>
internal sealed class InFrameRealClock(IRealClock frames) : IRealClock
{
    private double _framesAt = double.NaN;
    private long _movedAt;
    private double _last;

    public double Seconds
    {
        get
        {
            var framesNow = frames.Seconds;
            var now = Stopwatch.GetTimestamp();
            if (framesNow != _framesAt)
            {
                _framesAt = framesNow;
                _movedAt = now;
            }

            // A frame that outlasted the frames' own step would run ahead of the next; the clock never goes back.
            _last = Math.Max(_last, framesNow + Stopwatch.GetElapsedTime(_movedAt, now).TotalSeconds);
            return _last;
        }
    }
}
