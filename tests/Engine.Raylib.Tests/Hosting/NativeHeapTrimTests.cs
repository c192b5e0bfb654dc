using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public class NativeHeapTrimTests
{
    // Frames start at these times (seconds); "T" marks one at which a trim falls due.
    [Theory]
    [InlineData("0 1 14.9 15 16 29.9 30", "___T__T")]
    [InlineData("100 114 116 130 131 200 214 215", "__T_TT_T")]
    [InlineData("5", "_")]
    public void ATrimFallsDue_AnIntervalAfterTheFirstFrame_ThenAnIntervalAfterTheLast(string starts, string due)
    {
        var trim = new NativeHeapTrim();

        var marks = starts.Split(' ').Select(t => trim.Due(double.Parse(t, System.Globalization.CultureInfo.InvariantCulture)) ? 'T' : '_');

        Assert.Equal(due, string.Concat(marks));
    }

    [Fact]
    public void TheSettingAndTheTicks_RunWithoutFailing_WhereverTheCLibraryLacksTheCalls()
    {
        var trim = new NativeHeapTrim();

        _ = trim.Tick(0);
        var exception = Record.Exception(() =>
        {
            _ = trim.KeepFreedMemoryBetweenTrims();
            _ = trim.Tick(NativeHeapTrim.Interval);
        });

        Assert.Null(exception);
    }

    // Where the C library has the calls (glibc on Linux) the allocator is set and a trim starts when due; turned off,
    // neither happens anywhere.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TurnedOff_NeitherTheAllocatorIsSetNorATrimRuns(bool on)
    {
        var trim = new NativeHeapTrim(on);
        var glibc = OperatingSystem.IsLinux() && System.Runtime.InteropServices.NativeLibrary.TryLoad("libc.so.6", out _);

        var set = trim.KeepFreedMemoryBetweenTrims();
        var started = (trim.Tick(0), trim.Tick(NativeHeapTrim.Interval));

        Assert.Equal((on && glibc, (false, on && glibc)), (set, started));
    }
}
