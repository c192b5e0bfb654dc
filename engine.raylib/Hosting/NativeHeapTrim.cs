using System.Runtime.InteropServices;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Gives the memory that native code has freed back to the system now and then. The C library's allocator keeps
/// what the renderer, the font rasteriser and the image loader free (an atlas rebuilt, a scene's pictures let go) for
/// later allocations, in each thread's own arena, so the resident memory never came down from a scene's load; asking
/// it to trim returned some 15 MB in the city. The trim runs on a worker, never in a frame.
/// Between two trims the allocator keeps what is freed (<see cref="KeepFreedMemoryBetweenTrims"/>).
/// </summary>
public sealed partial class NativeHeapTrim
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
    /// Lets the allocator keep freed blocks for the next allocations until a trim. By itself it gives a large block
    /// back to the system as it is freed, and the top of its heap once enough lies free there; the software
    /// renderer takes and frees blocks of hundreds of kilobytes for each batch it draws, so every frame mapped fresh
    /// pages and faulted them in again, a tenth of the main thread's time in the city.
    /// </summary>
    public static void KeepFreedMemoryBetweenTrims()
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            _ = MallocOption(TrimThresholdSetting, TrimThreshold);
            _ = MallocOption(MapThresholdSetting, MapThreshold);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int setting, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
