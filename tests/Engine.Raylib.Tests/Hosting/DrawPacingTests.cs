using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public class DrawPacingTests
{
    // Frames start at these times (seconds); "D" marks a drawn one.
    [Theory]
    [InlineData(0, "0 0.001 0.002 0.1", "DDDD")]
    [InlineData(60, "0 0.005 0.010 0.0167 0.02 0.034", "D__D_D")]
    [InlineData(60, "1 1.5 1.501", "DD_")]
    [InlineData(10, "0 0.05 0.099 0.1 0.25", "D__DD")]
    public void FramesAreDrawn_NoMoreOftenThanTheCap(int maxRate, string starts, string drawn)
    {
        var pacing = new DrawPacing();

        var marks = starts.Split(' ').Select(t => pacing.Draws(double.Parse(t, System.Globalization.CultureInfo.InvariantCulture), maxRate) ? 'D' : '_');

        Assert.Equal(drawn, string.Concat(marks));
    }

    [Fact]
    public void AForcedFrame_IsDrawn_AndTheCapCountsFromIt()
    {
        var pacing = new DrawPacing();
        Assert.True(pacing.Draws(0, 60));

        Assert.True(pacing.Draws(0.001, 60, forced: true));

        Assert.False(pacing.Draws(0.017, 60));
        Assert.True(pacing.Draws(0.018, 60));
    }

    // Last drawn at 1 s: the wait to the next drawn frame, never below zero nor above one frame of the cap.
    [Theory]
    [InlineData(60, 1.0, 16.667)]
    [InlineData(60, 1.010, 6.667)]
    [InlineData(60, 1.020, 0)]
    [InlineData(60, 0.5, 16.667)]
    [InlineData(10, 1.05, 50)]
    [InlineData(0, 1.010, 0)]
    public void TheWaitToTheNextDrawnFrame_IsWhatTheCapLeaves(int maxRate, double now, double milliseconds)
    {
        var pacing = new DrawPacing();
        Assert.True(pacing.Draws(1.0, maxRate));

        Assert.Equal(milliseconds, pacing.UntilNextDraw(now, maxRate).TotalMilliseconds, 0.01);
    }
}
