/*
 * Checks how MarkerFractions.Toward turns a moment, an end and a duration into a fill between 0
 * and 1.
 */
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Operations.Windows;

public sealed class MarkerFractionsTests
{
    /// <summary>
    /// At 98 seconds before this end, 2 of 100 seconds have passed, giving 0.02; 200 seconds before
    /// it, the result stops at 0.
    /// </summary>
    private static readonly DateTime End = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    // Seconds from the end (negative: before it), the row's duration, the fraction.
    [Theory]
    [InlineData(-98.0, 100.0, 0.02f)]
    [InlineData(-50.0, 100.0, 0.5f)]
    [InlineData(0.0, 100.0, 1f)]
    [InlineData(30.0, 100.0, 1f)]
    [InlineData(-200.0, 100.0, 0f)]
    [InlineData(-1.0, 0.0, 0f)]
    [InlineData(0.0, 0.0, 1f)]
    [InlineData(5.0, -10.0, 1f)]
    public void A_bar_fills_over_its_duration_and_one_without_a_duration_is_empty_before_the_moment_and_full_from_it(double fromEnd, double duration, float fraction) =>
        Assert.Equal(fraction, MarkerFractions.Toward(End.AddSeconds(fromEnd), End, duration), 4);
}
