/*
 * Checks the rest that FramePacing gives after each frame, which is the time left until the next
 * start on a schedule of one period per frame. RestAfter moves that schedule on with each call, so
 * a test needs its own FramePacing and must pass the times in order. The clock is an argument, so
 * nothing here sleeps.
 */
using System.Globalization;
using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public class FramePacingTests
{
    // Frames end at these times (seconds); the rests after them (milliseconds), the schedule counting from the first.
    [Theory]
    [InlineData(60, "1 1.004", "0 12.667")]
    [InlineData(60, "1 1.004 1.0207 1.036", "0 12.667 12.633 14")]
    [InlineData(60, "1 1.0166 1.0333", "0 0.067 0.033")]
    [InlineData(30, "2 2.010 2.043", "0 23.333 23.667")]
    [InlineData(60, "1 1.004 1.040 1.041", "0 12.667 0 15.667")]
    [InlineData(60, "1 1.004 1.020 1.037", "0 12.667 13.333 13")]
    [InlineData(1, "5 5.5 6.25", "0 500 750")]
    public void FramesStartAtTheRate_ALateOneStartsTheScheduleAnew(int rate, string ends, string rests)
    {
        var pacing = new FramePacing();

        // At 60 a second the period is 16.667 ms: after a first frame at 1, the next start is
        // 1.01667, so 1.004 rests 12.667. A frame ending at 1.040 has missed the start at 1.0333:
        // it rests 0 and the schedule counts from 1.040, which leaves 15.667 at 1.041.
        var waited = ends.Split(' ').Select(t => pacing.RestAfter(double.Parse(t, CultureInfo.InvariantCulture), rate).TotalMilliseconds).ToList();

        var expected = rests.Split(' ').Select(r => double.Parse(r, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(expected.Count, waited.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i], waited[i], 0.01);
        }
    }

    [Fact]
    public void WithoutARate_ThereIsNoRest_AndARateAgainStartsAFreshSchedule()
    {
        var pacing = new FramePacing();
        pacing.RestAfter(1.0, 60);
        Assert.Equal(12.667, pacing.RestAfter(1.004, 60).TotalMilliseconds, 0.01);

        // A rate of zero or below gives no rest. The call at 3.0 then acts like a first one, and
        // 3.002 rests 16.667 less 2 ms.
        Assert.Equal(TimeSpan.Zero, pacing.RestAfter(1.010, 0));
        Assert.Equal(TimeSpan.Zero, pacing.RestAfter(1.011, -1));

        Assert.Equal(TimeSpan.Zero, pacing.RestAfter(3.0, 60));
        Assert.Equal(14.667, pacing.RestAfter(3.002, 60).TotalMilliseconds, 0.01);
    }

    [Fact]
    public void ALowerRate_RestsTheLongerPeriodFromTheNextStart()
    {
        var pacing = new FramePacing();
        pacing.RestAfter(1.0, 60);
        Assert.Equal(12.667, pacing.RestAfter(1.004, 60).TotalMilliseconds, 0.01);

        // The frame that followed started at 1.0167; at 30 a second the one after it starts a thirtieth of a second later.
        Assert.Equal(30, pacing.RestAfter(1.020, 30).TotalMilliseconds, 0.01);
    }

    [Fact]
    public void AClockSetBack_RestsNoMoreThanOnePeriod()
    {
        var pacing = new FramePacing();
        pacing.RestAfter(10.0, 60);

        // The next start was due just after 10, so the plain difference would be a rest of over 8
        // seconds; it is held to one period. The schedule then follows the new clock: at 2.020 the
        // next start is 2.0333.
        Assert.Equal(16.667, pacing.RestAfter(2.0, 60).TotalMilliseconds, 0.01);
        Assert.Equal(13.333, pacing.RestAfter(2.020, 60).TotalMilliseconds, 0.01);
    }

    // Turned off, the window rests nothing itself and hands the rate to raylib's own end of drawing; on, the reverse.
    [Theory]
    [InlineData(true, 60, 0)]
    [InlineData(false, 60, 60)]
    [InlineData(false, 15, 15)]
    [InlineData(false, 0, 0)]
    public void TurnedOff_TheRestIsRaylibs(bool own, int rate, int libraryRate)
    {
        var pacing = new FramePacing(own);

        var rests = new[] { 1.0, 1.004, 1.020 }.Select(t => pacing.RestAfter(t, rate)).ToList();

        // The last value asks whether all rests are zero. With its own pacing on, the first rest
        // is zero too, but the second is not, so the whole list has to be looked at.
        Assert.Equal((own, libraryRate, !own || rate == 0), (pacing.Own, pacing.LibraryRate(rate), rests.All(static rest => rest == TimeSpan.Zero)));
    }
}
