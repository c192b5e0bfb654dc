/*
 * Checks the dots per inch worked out from a monitor's pixels and millimetres, and the fallback.
 */
using Engine.Raylib.Inputs;

namespace Engine.Raylib.Tests.Inputs;

public sealed class DpiEstimateTests
{
    /// <summary>
    /// 508 mm is 20 inches, so 1920 / 20 = 96. 5000 mm would give about 9.8 and 10 mm about 4877,
    /// and both fall back.
    /// </summary>
    [Theory]
    [InlineData(1920, 508, 96f)]
    [InlineData(3840, 600, 162.56f)]
    [InlineData(2560, 0, DpiEstimate.Fallback)]
    [InlineData(0, 500, DpiEstimate.Fallback)]
    [InlineData(1920, -1, DpiEstimate.Fallback)]
    [InlineData(1920, 5000, DpiEstimate.Fallback)]
    [InlineData(1920, 10, DpiEstimate.Fallback)]
    public void Dots_per_inch_come_from_the_monitor_unless_its_size_is_missing_or_unlikely(int pixels, int millimetres, float expected) =>
        Assert.Equal(expected, DpiEstimate.FromMonitor(pixels, millimetres), 2);

    [Fact]
    public void The_fallback_can_be_chosen() => Assert.Equal(120f, DpiEstimate.FromMonitor(1920, 0, 120f));
}
