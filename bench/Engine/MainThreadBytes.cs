using System.Globalization;

namespace Varnis.Bench.Engine;

/// <summary>
/// The bytes the main thread allocated per frame over the measured iterations, beside the benchmark engine's own
/// column, which counts every thread of the process (the HTTP stack's and decoding workers, an in-process server):
/// the frames are wrapped in <see cref="Begin"/> and <see cref="End"/>, and the cleanup prints the figure with the
/// most one call of the benchmark made, which tells a one-off (a store that grew) from a steady cost.
/// </summary>
internal sealed class MainThreadBytes : IDisposable
{
    private readonly MeasuredIterations _measured = new();
    private long _started;
    private long _bytes;
    private long _frames;
    private long _largest;
    private int _largestFrames;

    /// <summary>Before the frames; on the thread that steps them.</summary>
    public void Begin() => _started = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>After the frames: they count only within the measured iterations.</summary>
    public void End(int frames)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _started;
        if (_measured.Running)
        {
            _bytes += allocated;
            _frames += frames;
            if (allocated > _largest)
            {
                _largest = allocated;
                _largestFrames = frames;
            }
        }
    }

    /// <summary>Prints the figure as a line of the benchmark's log, once the measured iterations are over.</summary>
    public void Print()
    {
        if (_frames > 0)
        {
            var withoutLargest = _frames > _largestFrames ? (double)(_bytes - _largest) / (_frames - _largestFrames) : 0d;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// main thread: {(double)_bytes / _frames:F2} B a frame ({_bytes} B over {_frames} measured frames); at most {_largest} B in one call, {withoutLargest:F2} B a frame without it"));
        }
    }

    public void Dispose() => _measured.Dispose();
}
