using System.Runtime.InteropServices;

namespace Engine.Raylib.Profiling;

/// <summary>
/// The processor time the calling thread has used. On a loaded machine a frame's wall time holds the time other
/// processes ran instead; this leaves it out. Read only on Linux; elsewhere it stays at zero.
/// </summary>
public static partial class ThreadCpuClock
{
    private const int ThreadCpuTime = 3;

    public static bool Available { get; } = OperatingSystem.IsLinux();

    public static double Milliseconds
    {
        get
        {
            if (!Available || ClockGetTime(ThreadCpuTime, out var time) != 0)
            {
                return 0;
            }

            return (time.Seconds * 1e3) + (time.Nanoseconds / 1e6);
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
