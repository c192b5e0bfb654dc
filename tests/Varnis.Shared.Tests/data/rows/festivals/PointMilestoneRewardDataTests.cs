/*
 * Checks when a number of points reaches a milestone.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class PointMilestoneRewardDataTests
{
    /// <summary>
    /// Against 1000, 999 points fall short and 1000 suffice. A milestone of zero or below counts as
    /// not reached, even with 10 points.
    /// </summary>
    [Theory]
    [InlineData(1000, 999L, false)]
    [InlineData(1000, 1000L, true)]
    [InlineData(1000, 5000L, true)]
    [InlineData(1000, 0L, false)]
    [InlineData(0, 0L, false)]
    [InlineData(0, 10L, false)]
    [InlineData(-5, 10L, false)]
    public void ReachedFromTheMilestoneOn(int milestone, long points, bool expected)
    {
        Assert.Equal(expected, new PointMilestoneRewardData { MilestonePoint = milestone }.IsReached(points));
    }
}
