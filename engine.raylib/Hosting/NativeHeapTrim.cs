using System.Runtime.InteropServices;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Gives the memory that native code has freed back to the system now and then. The C library's allocator keeps
/// what the renderer, the font rasteriser and the image loader free (an atlas rebuilt, a scene's pictures let go) for
/// later allocations, in each thread's own arena, so the resident memory never came down from a scene's load; a trim
/// hands what lies free back. The trim runs on a worker, so the main thread spends none of its frame on it, but it
/// runs while frames go on, and a thread that allocates from an arena while it is being trimmed waits for it.
/// Between two trims the allocator keeps what is freed (<see cref="KeepFreedMemoryBetweenTrims"/>). Both are the
/// whole process's, every thread's native allocations alike; constructed off, it does neither.
/// </summary>
public sealed partial class NativeHeapTrim(bool on = true)
{
    /// <summary>Seconds between two trims, and from the first frame to the first one.</summary>
    public const double Interval = 15;

    private static bool _unavailable = !OperatingSystem.IsLinux();

    // The C library's numbers for its settings, and the sizes set: above the largest blocks a frame's drawing takes.
    private const int TrimThresholdSetting = -1;
    private const int MapThresholdSetting = -3;
    private const int TrimThreshold = 64 << 20;
    private const int MapThreshold = 8 << 20;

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

    /// <summary>
    /// Lets the allocator keep freed blocks for the next allocations until a trim, for every thread of the process.
    /// By itself it gives a large block back to the system as it is freed, and the top of its heap once enough lies
    /// free there; the software renderer takes and frees blocks of hundreds of kilobytes for each batch it draws, so
    /// every frame mapped fresh pages and faulted them in again. Call before the window opens; true when the
    /// allocator took the settings (off, or where the C library lacks the call, it is left as it is).
    /// </summary>
    public bool KeepFreedMemoryBetweenTrims()
    {
        if (!on || _unavailable)
        {
            return false;
        }

        try
        {
            _ = MallocOption(TrimThresholdSetting, TrimThreshold);
            _ = MallocOption(MapThresholdSetting, MapThreshold);
            return true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    /// <summary>At a frame's start: hands a trim to a worker when one is due and the last one is over; true when it did.</summary>
    public bool Tick(double now)
    {
        if (!on || _unavailable || !_running.IsCompleted || !Due(now))
        {
            return false;
        }

        _running = Task.Run(Trim);
        return true;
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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int setting, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
