using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Holds the software GL renderer, where the machine draws without a graphics card, to a few rasterising threads. By
/// itself it starts one a processor, and the main thread hands each of them every batch of the frame and wakes it:
/// in the idle city four drew its frames as fast as fifteen (and as eight), while waking fifteen cost the main thread
/// about a tenth of a millisecond more a frame. Its pictures are the same whatever the count, each tile being drawn
/// whole by one thread. A count the user set stands; a driver for a graphics card never reads it.
/// </summary>
internal static partial class SoftwareRendererThreads
{
    public const int Most = 4;

    private const string Variable = "LP_NUM_THREADS";

    /// <summary>The count to set given the one already set and the processors; null to leave the renderer's own.</summary>
    public static string? Chosen(string? alreadySet, int processors) =>
        !string.IsNullOrEmpty(alreadySet) || processors <= Most ? null : Most.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sets the count for the renderer to read when the window's GL context is made: call before that.</summary>
    public static void Limit() => Limit(Environment.ProcessorCount);

    /// <summary>As <see cref="Limit()"/>, for a machine with that many processors.</summary>
    internal static void Limit(int processors)
    {
        if (!OperatingSystem.IsLinux() || Chosen(Environment.GetEnvironmentVariable(Variable), processors) is not { } count)
        {
            return;
        }

        // The runtime keeps its own copy of the environment; the renderer reads the C library's.
        _ = SetEnvironment(Variable, count, 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
