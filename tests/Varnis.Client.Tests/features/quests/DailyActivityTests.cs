/*
 * Checks the daily activity points, the reward boxes they open and the flags that mark a box as
 * received. Tests upsert daily quests and flags through QuestFixture, publish, and then read the
 * user's daily quest center. A flag counts only under the tag of the current day.
 */
namespace Varnis.Client.Tests.Features.Quests;

public sealed class DailyActivityTests : IDisposable
{
    private readonly QuestFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static DateTime Today => TimeHelper.UtcNow.Date;

    // The completed daily quests, the day of box 1's flag (days before today; none for -1): points, a box receivable.
    [Theory]
    [InlineData(new long[0], -1, 0, false)]
    [InlineData(new long[] { 201 }, -1, 15, true)]
    [InlineData(new long[] { 201 }, 0, 15, false)]
    [InlineData(new long[] { 201 }, 1, 15, true)]
    [InlineData(new long[] { 201, 202 }, 0, 35, true)]
    [InlineData(new long[] { 202 }, -1, 20, true)]
    public void ThePointsOfTheDay_OpenTheBoxesNotReceivedUnderTodaysTag(long[] completed, int flagDaysAgo, int points, bool receivable)
    {
        _f.Daily(1, 201, complete: completed.Contains(201));
        _f.Daily(2, 202, complete: completed.Contains(202));
        // Minus one leaves the box without a flag. With both quests done the points are 15 plus
        // 20, which reaches box 2 at 35, so a box is receivable even though box 1 is flagged
        // today.
        if (flagDaysAgo >= 0)
        {
            _f.Flag(1, 1, Today.AddDays(-flagDaysAgo).AddHours(9));
        }

        _f.Publish();

        Assert.Equal(points, _f.User.DailyQuestCenter.ActivityPoints);
        Assert.Equal(receivable, _f.User.DailyQuestCenter.ExistReceivalbeReward);
    }

    [Fact]
    public void AtMidnight_YesterdaysFlagNoLongerKeepsABoxReceived()
    {
        _f.Daily(1, 201, complete: true);
        _f.Flag(1, 1, TimeHelper.UtcNow);
        _f.Publish();
        Assert.False(_f.User.DailyQuestCenter.ExistReceivalbeReward);

        // Moves the clock exactly to the next midnight with no new record or publication, so the
        // answer must follow the date by itself.
        _f.Host.Model.Advance(Today.AddDays(1) - TimeHelper.UtcNow);

        Assert.True(_f.User.DailyQuestCenter.ExistReceivalbeReward);
    }

    /// <summary>
    /// Box 1's rows keep their own quantity of 2; the module's 3 is not applied, or each would read
    /// 6.
    /// </summary>
    [Fact]
    public void ABoxsRewards_AreItsRowsAtTheirOwnQuantity_AndAnUnknownBoxHasNone()
    {
        Assert.Equal([2, 2], _f.User.DailyQuestActivityRewardCenter.GetRewards(1).Select(static r => r.Quantity));

        Assert.Empty(_f.User.DailyQuestActivityRewardCenter.GetRewards(9));
        Assert.Single(_f.Host.Log.Containing("NOT EXIST DailyQuestActivityReward DATA KEY : 9"));
    }
}
