using System.Globalization;

namespace Engine.Raylib.Profiling;

/// <summary>
/// Adds up the main thread's processor time by part of the frame and writes the running totals every
/// <see cref="Interval"/> seconds: the game's own step, the drawing (the calls into the renderer, with the GL driver's
/// work on this thread) and the showing (the swap, where a software renderer finishes the frame). A measurement takes
/// two lines and their difference, so the totals count from the first frame.
/// </summary>
public sealed class FrameCpuReport(Action<string> write)
{
    /// <summary>Seconds between two lines, and from the first frame to the first one.</summary>
    public const double Interval = 5;

    private double _due = double.NaN;
    private double _frameStart;
    private double _partStart;
    private long _frames;
    private long _drawn;
    private double _whole;
    private double _drawing;
    private double _showing;

    public void FrameStarts() => _frameStart = ThreadCpuClock.Milliseconds;

    public void PartStarts() => _partStart = ThreadCpuClock.Milliseconds;

    public void DrawingEnds() => _drawing += ThreadCpuClock.Milliseconds - _partStart;

    public void ShowingEnds()
    {
        _showing += ThreadCpuClock.Milliseconds - _partStart;
        _drawn++;
    }

    /// <summary>At a frame's end, <paramref name="now"/> in seconds of the real clock: writes a line when one is due.</summary>
    public void FrameEnds(double now)
    {
        _whole += ThreadCpuClock.Milliseconds - _frameStart;
        _frames++;
        if (double.IsNaN(_due))
        {
            _due = now + Interval;
        }
        else if (now >= _due)
        {
            _due = now + Interval;
            write(Line(now));
        }
    }

    /// <summary>The totals so far; the game's part is what the frame spent outside the drawing and the showing.</summary>
    public string Line(double now)
    {
        var game = _whole - _drawing - _showing;
        return string.Create(CultureInfo.InvariantCulture,
            $"CPU report at {now:0.000} s: {_frames} frames run, {_drawn} drawn; main thread {_whole:0.0} ms (game {game:0.0}, drawing {_drawing:0.0}, showing {_showing:0.0})");
    }
}
