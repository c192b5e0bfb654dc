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
}
