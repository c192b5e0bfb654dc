/*
 * Pins the plain arithmetic of SpeedUpCounts: how many items to suggest, how many may be used, the
 * seconds they cover and the progress share, including limits and invalid input.
 */
namespace Varnis.Client.Tests.Features.SpeedUps;

public sealed class SpeedUpCountsTests
{
    /// <summary>
    /// Rounds down: 125 / 60 gives 2. 59.9 / 60 gives 0 and is raised to 1, while 600 / 60 gives 10
    /// and is cut to the 3 owned. An item without positive length, or none owned, gives 0.
    /// </summary>
    [Theory]
    [InlineData(125d, 60, 5L, 2)]
    [InlineData(60d, 60, 5L, 1)]
    [InlineData(59.9d, 60, 5L, 1)]
    [InlineData(-1.5d, 5, 4L, 1)]
    [InlineData(600d, 60, 3L, 3)]
    [InlineData(125d, 0, 5L, 0)]
    [InlineData(125d, -60, 5L, 0)]
    [InlineData(125d, 60, 0L, 0)]
    public void TheDefaultCount_FitsTheTimeLeft_AtLeastOne_AtMostTheOwned(double remainMinutes, int minutesPerItem, long owned, int expected) =>
        Assert.Equal(expected, SpeedUpCounts.Default(remainMinutes, minutesPerItem, owned));

    /// <summary>
    /// Rounds up: 3601 seconds need a second hour item. Huge inputs stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(7_500d, 60, 5L, 3)]
    [InlineData(3_600d, 60, 5L, 1)]
    [InlineData(3_601d, 60, 5L, 2)]
    [InlineData(-100d, 5, 4L, 1)]
    [InlineData(36_000d, 60, 4L, 4)]
    [InlineData(7_500d, 0, 5L, 0)]
    [InlineData(1e15, 1, long.MaxValue, int.MaxValue)]
    public void TheUsableCount_CoversTheTimeLeft_AtLeastOne_AtMostTheOwned(double remainSeconds, int minutesPerItem, long owned, int expected) =>
        Assert.Equal(expected, SpeedUpCounts.Usable(remainSeconds, minutesPerItem, owned));

    /// <summary>
    /// int.MaxValue x 2 x 60 exceeds an int, so the product must be computed as a long.
    /// </summary>
    [Theory]
    [InlineData(60, 2, 7_200L)]
    [InlineData(60, 0, 0L)]
    [InlineData(-5, 3, 0L)]
    [InlineData(int.MaxValue, 2, 257_698_037_640L)]
    public void ThePreview_IsTheItemsMinutesInSeconds_WithoutOverflow(int minutesPerItem, int count, long expected) =>
        Assert.Equal(expected, SpeedUpCounts.PreviewSeconds(minutesPerItem, count));

    [Theory]
    [InlineData(30d, 120d, 0.25f)]
    [InlineData(150d, 120d, 1f)]
    [InlineData(-10d, 120d, 0f)]
    [InlineData(30d, 0d, 1f)]
    [InlineData(30d, -5d, 1f)]
    public void AShare_IsBoundedAndAJobOfNoLengthIsFull(double done, double total, float expected) =>
        Assert.Equal(expected, SpeedUpCounts.Share(done, total), 4);
}
