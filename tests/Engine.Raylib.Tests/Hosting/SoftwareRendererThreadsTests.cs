using System.Runtime.InteropServices;
using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public class SoftwareRendererThreadsTests
{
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

    // The renderer reads the C library's environment, which the runtime's own setting does not reach.
    [Fact]
    public void The_count_reaches_the_C_librarys_environment()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var before = Marshal.PtrToStringUTF8(GetEnvironment("LP_NUM_THREADS"));

        SoftwareRendererThreads.Limit();

        var expected = SoftwareRendererThreads.Chosen(before, Environment.ProcessorCount) ?? before;
        Assert.Equal(expected, Marshal.PtrToStringUTF8(GetEnvironment("LP_NUM_THREADS")));
    }

    [DllImport("libc", EntryPoint = "getenv")]
    private static extern IntPtr GetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
