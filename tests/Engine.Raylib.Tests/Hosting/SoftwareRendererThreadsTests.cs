/*
 * Checks which thread count is picked for the software renderer and that it arrives where the
 * renderer looks. Chosen decides from its arguments alone, so tables of cases cover it; Limit
 * changes the process environment, so its test reads the result back through the C functions
 * declared at the end and clears it afterwards.
 */
using System.Runtime.InteropServices;
using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public class SoftwareRendererThreadsTests
{
    /// <summary>
    /// An expected null means nothing is to be set. An empty value counts as no count; five
    /// processors give "4" but four give null; a user's 8 or 2 stands, above or below four.
    /// </summary>
    [Theory]
    [InlineData(null, 15, "4")]
    [InlineData("", 15, "4")]
    [InlineData(null, 5, "4")]
    [InlineData(null, 4, null)]
    [InlineData(null, 1, null)]
    [InlineData("8", 15, null)]
    [InlineData("2", 3, null)]
    public void Above_four_processors_four_threads_are_set_unless_the_user_set_a_count(string? alreadySet, int processors, string? expected)
    {
        Assert.Equal(expected, SoftwareRendererThreads.Chosen(alreadySet, processors));
    }

    [Theory]
    [InlineData(null, 15)]
    [InlineData("", 5)]
    [InlineData("8", 15)]
    public void Turned_off_no_count_is_ever_set(string? alreadySet, int processors)
    {
        Assert.Null(SoftwareRendererThreads.Chosen(alreadySet, processors, limited: false));
    }

    // The renderer reads the C library's environment, which the runtime's own setting does not reach. The test
    // process keeps no count of its own: it starts with none, turned off it gets none, and a count set stays.
    [Fact]
    public void The_count_reaches_the_C_librarys_environment_and_a_count_set_stays()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = UnsetEnvironment("LP_NUM_THREADS");
            SoftwareRendererThreads.Limit(processors: 15, limited: false);
            // For a name that is not set getenv returns a null pointer, which becomes a null
            // string here.
            var untouched = Marshal.PtrToStringUTF8(GetEnvironment("LP_NUM_THREADS"));
            SoftwareRendererThreads.Limit(processors: 15);
            var chosen = Marshal.PtrToStringUTF8(GetEnvironment("LP_NUM_THREADS"));

            // The count goes into both the runtime's copy and the C library's, so it is there
            // whichever of them Limit consults.
            Environment.SetEnvironmentVariable("LP_NUM_THREADS", "8");
            _ = SetEnvironment("LP_NUM_THREADS", "8", 1);
            SoftwareRendererThreads.Limit(processors: 15);
            var kept = Marshal.PtrToStringUTF8(GetEnvironment("LP_NUM_THREADS"));

            Assert.Equal((null, "4", "8"), (untouched, chosen, kept));
        }
        finally
        {
            // Both copies are cleared even after a failure, or the count would linger for later
            // tests in this process.
            Environment.SetEnvironmentVariable("LP_NUM_THREADS", null);
            _ = UnsetEnvironment("LP_NUM_THREADS");
        }
    }

    [DllImport("libc", EntryPoint = "getenv")]
    private static extern IntPtr GetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
