using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Holds the software GL renderer, where the machine draws without a graphics card, to a few rasterising threads. By
/// itself it starts one a processor, and the main thread hands each of them every batch of the frame and wakes it: on
/// a machine of many processors, waking them all cost the main thread more than the threads beyond a few gained. Its
/// pictures are the same whatever the count, each tile being drawn whole by one thread. A count the user set stands;
/// a driver for a graphics card never reads it.
/// </summary>
internal static partial class SoftwareRendererThreads
{
    public const int Most = 4;

    private const string Variable = "LP_NUM_THREADS";

    /// <summary>
    /// The count to set given the one already set and the processors; null to leave the renderer's own, as always
    /// where the limit is turned off (<paramref name="limited"/> false).
    /// </summary>
    public static string? Chosen(string? alreadySet, int processors, bool limited = true) =>
        !limited || !string.IsNullOrEmpty(alreadySet) || processors <= Most ? null : Most.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sets the count for the renderer to read when the window's GL context is made, unless turned off: call before that.</summary>
    public static void Limit(bool limited) => Limit(Environment.ProcessorCount, limited);

    /// <summary>As <see cref="Limit(bool)"/>, for a machine with that many processors.</summary>
    internal static void Limit(int processors, bool limited = true)
    {
        if (!OperatingSystem.IsLinux() || Chosen(Environment.GetEnvironmentVariable(Variable), processors, limited) is not { } count)
        {
            return;
        }

        // The runtime keeps its own copy of the environment; the renderer reads the C library's.
        _ = SetEnvironment(Variable, count, 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
