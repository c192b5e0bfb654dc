/*
 * Pins quest progress (rate, satisfaction and text) and the daily activity rules for opening boxes
 * and placing them along a bar. Whether a goal is reached is decided on whole numbers, as the rate
 * is a float used for showing progress.
 */
namespace Varnis.Shared.Tests.Rules;

public sealed class QuestProgressTests
{
    // progress, goal, complete: rate, satisfied, text (the goal shown once claimed)
    [Theory]
    [InlineData(0L, 10, false, 0f, false, "(0/10)")]
    [InlineData(9L, 10, false, 0.9f, false, "(9/10)")]
    [InlineData(10L, 10, false, 1f, true, "(10/10)")]
    [InlineData(12L, 10, false, 1.2f, true, "(12/10)")]
    [InlineData(7L, 10, true, 0.7f, false, "(10/10)")]
    [InlineData(3L, 0, false, 1f, true, "(3/0)")]
    [InlineData(0L, 0, true, 1f, false, "(0/0)")]
    [InlineData(99_999_999L, 100_000_000, false, 1f, false, "(99999999/100000000)")]
    [InlineData(100_000_000L, 100_000_000, false, 1f, true, "(100000000/100000000)")]
    public void Progress_IsReachedOnTheWholeNumbers_AndReadsTheGoalOnceClaimed(long progress, int goal, bool complete, float rate, bool satisfied, string text)
    {
        // 99,999,999 of 100,000,000 rounds to 1 as a float, yet the quest is not satisfied.
        Assert.Equal(rate, QuestProgress.Rate(progress, goal), 4);
        // A claimed quest is not satisfied again, even at 0 of 0.
        Assert.Equal(satisfied, QuestProgress.Satisfied(complete, progress, goal));
        Assert.Equal(text, QuestProgress.Text(progress, goal, complete));
    }

    [Theory]
    [InlineData(0L, 0, true)]
    [InlineData(14L, 15, false)]
    [InlineData(15L, 15, true)]
    [InlineData(40L, 35, true)]
    public void ABox_OpensWhenItsThresholdIsReached(long points, int threshold, bool open) =>
        Assert.Equal(open, DailyActivityRules.Open(points, threshold));

    /// <summary>
    /// A largest threshold of 0 gives position 0, unlike a quest goal of 0, whose rate is 1.
    /// </summary>
    [Theory]
    [InlineData(20L, 80L, 0.25f)]
    [InlineData(80L, 80L, 1f)]
    [InlineData(1L, 3L, 0.3333f)]
    [InlineData(5L, 0L, 0f)]
    public void APlaceAlongTheBar_IsTheShareOfTheLargestThreshold_AndNothingWithoutOne(long value, long largest, float position) =>
        Assert.Equal(position, DailyActivityRules.Position(value, largest), 3);
}
