using System.Runtime.InteropServices;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Gives the memory that native code has freed back to the system now and then. The C library's allocator keeps
/// what the renderer, the font rasteriser and the image loader free (an atlas rebuilt, a scene's pictures let go) for
/// later allocations, in each thread's own arena, so the resident memory never came down from a scene's load; asking
/// it to trim returned some 15 MB in the city. The trim runs on a worker, never in a frame.
/// </summary>
public sealed partial class NativeHeapTrim
{
    /// <summary>Seconds between two trims, and from the first frame to the first one.</summary>
    public const double Interval = 15;

    private static bool _unavailable = !OperatingSystem.IsLinux();

    private double _due = double.NaN;
    private Task _running = Task.CompletedTask;

    /// <summary>
    /// Whether a trim falls due at <paramref name="now"/> (seconds): one interval after the first call, then one
    /// interval after the last trim that fell due.
    /// </summary>
    public bool Due(double now)
    {
        if (double.IsNaN(_due))
        {
            _due = now + Interval;
            return false;
        }

        if (now < _due)
        {
            return false;
        }

        _due = now + Interval;
        return true;
    }

    /// <summary>At a frame's start: hands a trim to a worker when one is due and the last one is over.</summary>
    public void Tick(double now)
    {
        if (!_unavailable && _running.IsCompleted && Due(now))
        {
            _running = Task.Run(Trim);
        }
    }

    private static void Trim()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the call (not glibc): there is nothing to ask.
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
